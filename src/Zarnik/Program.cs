using Zarnik;
using Zarnik.Engine;
using Zarnik.Engine.Raylib;
using Zarnik.Game;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"Zarnik: {e.Message} (see --help)");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
// A script that cannot be read is a bad command line, found before anything starts.
ScriptRunner? scriptRunner = null;
if (options.ScriptFile is { } scriptFile)
{
    try
    {
        scriptRunner = ScriptRunner.FromFile(scriptFile);
    }
    catch (ScriptException e)
    {
        Console.Error.WriteLine("Zarnik: " + e.Message);
        return 2;
    }
}
if (options.CheckImage is { } image)
{
    var verdict = PngCheck.Inspect(image);
    Console.WriteLine($"{image}: {verdict.Message}");
    return verdict.HasPicture ? 0 : 1;
}

try
{
    var engineOptions = new EngineOptions
    {
        DataFolder = DataFolder.Resolve(options.DataFolder),
        Seed = options.Seed ?? Environment.TickCount,
        AppVersion = options.AppVersion ?? typeof(CommandLine).Assembly.GetName().Version?.ToString(3) ?? "1.0.0",
        SystemMemoryMb = options.MemoryMb ?? SystemInfo.DetectSystemMemoryMb(),
        Offline = options.Offline,
        Headless = options.Headless,
        TraceTopics = options.Trace,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
        EchoProblemsToStderr = true,
#if DEBUG
        IsDebugBuild = true,
#endif
    };
    try
    {
        Directory.CreateDirectory(engineOptions.DataFolder!);
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Zarnik: cannot use the data folder '{engineOptions.DataFolder}': {e.Message}");
        return 1;
    }
    // A window needs a screen: say so in one line before anything starts.
    if (!options.Headless && !options.ListScenes && DisplayCheck.FindProblem() is { } noDisplay)
    {
        Console.Error.WriteLine("Zarnik: " + noDisplay);
        return 1;
    }
    var world = new World(engineOptions);
    GameSetup.Install(world);
    try
    {
        scriptRunner?.CheckNames(world.Input.Bindings);
    }
    catch (ScriptException e)
    {
        Console.Error.WriteLine("Zarnik: " + e.Message);
        return 2;
    }
    // Only a player's own window opens links; headless and scripted runs keep the opener that opens nothing.
    if (!options.Headless && options.ScriptFile is null) world.Services.Set<IUrlOpener>(new SystemUrlOpener());
    if (options.ListScenes)
    {
        foreach (var def in world.Scenes.BuildOrder.Concat(world.Scenes.All.Where(d => d.BuildIndex < 0))) Console.WriteLine(def.Name);
        return 0;
    }

    var start = options.Scene ?? world.Scenes.Get(0)?.Name ?? throw new InvalidOperationException("No scene is registered.");
    if (world.Scenes.Get(start) is null)
    {
        Console.Error.WriteLine($"Zarnik: unknown scene '{start}'. Scenes: {string.Join(", ", world.Scenes.All.Select(s => '"' + s.Name + '"'))}");
        return 2;
    }
    scriptRunner?.Attach(world);
    // In the window a slow frame would carry a scripted press or release past its time and the road would depend on
    // the frame rate (a zoom held 1.3 s ending up held 1.6 s); frames end at each action's time instead. Headless
    // frames are fixed and stay so.
    if (scriptRunner is not null && !options.Headless)
    {
        scriptRunner.ActAtFrameStart = true;
        world.NextTimedEvent = () => scriptRunner.NextActionTime;
    }

    var driver = new SessionDriver(world, options.Seconds, options.Probes, options.Bench);
    world.LoadSceneNow(start);
    var code = options.Headless
        ? HeadlessHost.Run(driver, buildDrawList: options.Bench, width: options.Width, height: options.Height)
        : RunWindow(driver, options, engineOptions.DataFolder!);
    // The window plays on through a failing component; headless and scripted runs are checks, so they fail.
    if (code == 0 && world.CallbackErrors > 0 && (options.Headless || scriptRunner is not null))
    {
        Console.Error.WriteLine($"Zarnik: {world.CallbackErrors} component callback(s) threw during the run (logged above).");
        return 1;
    }
    return code;
}
catch (ScriptException e)
{
    Console.Error.WriteLine("Zarnik: " + e.Message);
    return 1;
}
catch (Exception e)
{
    Console.Error.WriteLine(e.ToString());
    return 1;
}

// A window never opens larger than its display; without --size it opens at the player's last size and keeps the
// size it closes at.
static int RunWindow(SessionDriver driver, CommandLine options, string dataFolder)
{
    if (options.SizeGiven) return WindowHost.Run(driver, new WindowHostOptions(options.Width, options.Height));
    var file = Path.Combine(dataFolder, WindowSizeFile.FileName);
    var (width, height) = WindowSizeFile.Read(file) ?? (options.Width, options.Height);
    return WindowHost.Run(driver, new WindowHostOptions(width, height, FitDisplay: true, SizeKept: (w, h) => WindowSizeFile.Write(file, w, h)));
}
