/*
 * Assembles shader text from embedded resources: the version line first, as GLSL requires, then
 * the defines, then the file with its includes expanded.
 */
using System.Text.RegularExpressions;

namespace Quorvane.Desktop;

/// <summary>The GLSL files of the Shaders folder, with their <c>#include "file"</c> lines filled in.</summary>
internal static partial class ShaderSource
{
    public static string Compose(string file, IEnumerable<string> defines) =>
        $"#version 330 core\n{string.Concat(defines.Select(name => $"#define {name}\n"))}{Expand(file)}";

    /// <summary>
    /// Included files are expanded in their turn, so includes must not form a circle.
    /// </summary>
    private static string Expand(string file)
    {
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file);
        return IncludeLine().Replace(new StreamReader(stream).ReadToEnd(), line => Expand(line.Groups[1].Value));
    }

    [GeneratedRegex("^#include \"(.+)\"", RegexOptions.Multiline)]
    private static partial Regex IncludeLine();
}
