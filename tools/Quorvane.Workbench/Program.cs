/*
 * Matches the command line against list patterns from top to bottom and returns the chosen
 * command's exit code. Assets, galleries and benchmarks go through RunEach, which picks jobs by
 * name, while the other commands run by themselves. Whatever fits no pattern ends in Usage, as
 * does a job name that does not exist.
 */
using Quorvane.Workbench;

// Everything the workbench draws, measures or remakes uses the checkout's assets, not the copies beside the program.
PackagedFiles.Root = Repository.Assets;

// The visits and input soaks must stand above the plain one, whose pattern would otherwise hand
// those words to SoakOptions.Parse as options.
return args switch
{
    ["assets", .. var names] => RunEach(names, (IAssetMaker maker) => maker.Make(Repository.Assets)),
    ["gallery", var name, var folder, .. var options] =>
        RunEach([name], (IGallery gallery) => gallery.Render(Directory.CreateDirectory(folder).FullName, options)),
    ["bench", .. var names] => RunEach(names, (IBenchmark benchmark) => benchmark.Run(PrintFigure)),
    ["soak", "visits", .. var options] when SoakOptions.Parse(options) is { } soak => VisitSoak.Run(soak),
    ["soak", "input", .. var options] when SoakOptions.Parse(options) is { } soak => InputSoak.Run(soak),
    ["soak", .. var options] when SoakOptions.Parse(options) is { } soak => Soak.Run(soak),
    [SoakWorker.Command] => SoakWorker.Serve(),
    [MeteredGame.Command, .. var options] => MeteredGame.Run(options),
    [MenuClock.Command] => MenuClock.Run(),
    _ => Usage(),
};

static void PrintFigure(string name, double value) => Console.WriteLine(Invariant.Text($"{name}: {value:0.###}"));

// Runs the jobs of one kind that have those names, or all of them when none is named.
static int RunEach<T>(string[] names, Action<T> run) where T : IJob
{
    var jobs = Jobs.All<T>();
    // Checked before the first job starts, so one misspelt name among several runs nothing.
    if (names.Except(jobs.Select(job => job.Name)).Any()) return Usage();
    foreach (var job in jobs.Where(job => names.Length == 0 || names.Contains(job.Name))) run(job);
    return 0;
}

// Returns 2, which a caller can tell from the 1 of a failed soak.
static int Usage()
{
    Console.Error.WriteLine($"""
        usage: workbench.sh assets [{Jobs.Names<IAssetMaker>()}]
               workbench.sh gallery {Jobs.Names<IGallery>()} DIR [filter]
               workbench.sh bench [{Jobs.Names<IBenchmark>()}]
               workbench.sh soak [--matches N] [--seed S] [--jobs PROCESSES]
               workbench.sh soak visits [--matches N] [--lap MATCHES] [--seed S]
               workbench.sh soak input [--minutes N] [--seed S]
        """);
    return 2;
}
