/*
 * Pins the checks of UpdateRules that need neither server nor installer: parsing the feed, the
 * allowed download address, the comparison of signers and the wording of a version refusal. Each
 * test passes table rows to one static method. Many rows lie just on either side of a limit, so a
 * limit moved in UpdateRules has to be moved here too.
 */
namespace Quorvane.Game.Tests;

public sealed class UpdateRulesTests
{
    /// <summary>
    /// One field at a time is replaced, so the refusal must come from that field. The size limits
    /// are inclusive: 1048576 bytes is 1,0 МБ and 419430400 is 400,0, and one byte beyond either is
    /// refused. The code 99999999999 does not fit an int, so it fails as JSON before any range
    /// check.
    /// </summary>
    [Theory]
    [InlineData("version", "\"01.2.300\"", "")]
    [InlineData("version", "\"1.2\"", "version не вида 0.7.2")]
    [InlineData("version", "\"1..3\"", "version не вида 0.7.2")]
    [InlineData("version", "\"1.2.3000\"", "version не вида 0.7.2")]
    [InlineData("version", "null", "version не вида 0.7.2")]
    [InlineData("code", "0", "code не положительный")]
    [InlineData("code", "99999999999", "не JSON")]
    [InlineData("protocol", "65535", "")]
    [InlineData("protocol", "65536", "protocol вне 1..65535")]
    [InlineData("protocol", "0", "protocol вне 1..65535")]
    [InlineData("url", "\"http://example.test:8792/apk/a.apk\"", "url не наш (нужен http://<наш хост>:8792/apk/<имя>.apk)")]
    [InlineData("sha256", "\"abc\"", "sha256 не из 64 шестнадцатеричных знаков")]
    [InlineData("size", "1048576", "")]
    [InlineData("size", "419430400", "")]
    [InlineData("size", "1048575", "size вне 1,0..400,0 МБ")]
    [InlineData("size", "419430401", "size вне 1,0..400,0 МБ")]
    public void Every_field_of_the_feed_is_validated(string field, string json, string refusal)
    {
        Assert.Equal(refusal == "", UpdateRules.TryParse(Feeds.With(field, json), NetConfig.Host, out var info, out var why));
        Assert.Equal(refusal, why);
        // A refused feed yields no info at all, so a caller cannot go on with a half-valid one.
        Assert.Equal(refusal == "" ? new string('a', 64) : null, info?.Sha256);
    }

    [Theory]
    [InlineData(4096, "")]
    [InlineData(4097, "ответ длиннее 4096 знаков")]
    public void An_overlong_feed_is_not_parsed(int length, string refusal)
    {
        // Trailing blanks are valid after JSON, so only the length can decide here.
        UpdateRules.TryParse(Feeds.Offering().PadRight(length), NetConfig.Host, out _, out var why);
        Assert.Equal(refusal, why);
    }

    /// <summary>
    /// The host is compared with its case, and the name may not start with a dot or hyphen, nor
    /// have a dot right before the extension. The last two rows differ by one letter and mark the
    /// longest name.
    /// </summary>
    [Theory]
    [InlineData("http://host:8792/apk/Build_73-b.apk", true)]
    [InlineData("http://host:8792/apk/a.apk", true)]
    [InlineData("http://HOST:8792/apk/a.apk", false)]
    [InlineData("http://host:80/apk/a.apk", false)]
    [InlineData("http://host:8792/apk/sub/a.apk", false)]
    [InlineData("http://host:8792/apk/a?b.apk", false)]
    [InlineData("http://host:8792/apk/a%20.apk", false)]
    [InlineData("http://host:8792/apk/.apk", false)]
    [InlineData("http://host:8792/apk/-a.apk", false)]
    [InlineData("http://host:8792/apk/.a.apk", false)]
    [InlineData("http://host:8792/apk/a..apk", false)]
    [InlineData("http://host:8792/apk/я.apk", false)]
    [InlineData("http://host:8792/apk/a.exe", false)]
    [InlineData("http://host:8792/apk/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa.apk", true)]
    [InlineData("http://host:8792/apk/aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa.apk", false)]
    public void Only_a_plain_package_on_our_own_server_is_allowed(string url, bool allowed) =>
        Assert.Equal(allowed, UpdateRules.IsAllowedUrl(url, "host"));

    // One letter stands for a digest of 64 such letters.
    [Theory]
    [InlineData("ab", "BAa", true)]
    [InlineData("ab", "a", false)]
    [InlineData("", "", false)]
    [InlineData("ag", "ag", false)]
    public void Signers_match_as_sets_of_readable_digests(string first, string second, bool same)
    {
        // "BAa" becomes three digests that equal "ab" as a set, whatever their order, case or
        // repeats. A part of the set is not enough, two empty sets do not match, and "g" is no
        // hexadecimal digit, so even equal lists of it are refused.
        static string[] Digests(string letters) => [.. letters.Select(letter => new string(letter, 64))];
        Assert.Equal(same, UpdateRules.SameCerts(Digests(first), Digests(second)));
    }

    /// <summary>
    /// The phrase is matched in any case and anywhere in the text, so rewording the server's
    /// refusal would break the recognition.
    /// </summary>
    [Theory]
    [InlineData("Сервер не понял запрос — обновите игру.", true)]
    [InlineData("ОБНОВИТЕ ИГРУ", true)]
    [InlineData("Готовимся к обновлению", false)]
    [InlineData(null, false)]
    public void A_refusal_of_this_version_is_recognised_by_its_wording(string? text, bool refusal) =>
        Assert.Equal(refusal, UpdateRules.IsVersionRefusal(text));
}
