using Grillhouse.Bench;

// Run by hand, in Release: dotnet run -c Release --project bench -- [frame|store|scene|memory|startup|draw|paced|halfhour|ratios|looks|lab]...
// Names come first; what follows the first option belongs to the benchmarks (draw --no-msaa --seconds 5).
// A probe of the ratios benchmark takes plain words after its name.
if (args is [WindowProbe.Name, ..])
{
    WindowProbe.Run(args);
    return 0;
}
var names = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
var chosen = names.Length == 0 ? ["frame", "store", "scene"] : names;
foreach (var name in chosen)
{
    switch (name)
    {
        case "frame": FrameCostBench.Run(); break;
        case "store": StoreCommitBench.Run(); break;
        case "scene": SceneFrameBench.Run(); break;
        case "memory": MemoryBench.Run(args); break;
        case "startup": StartupBench.Run(args); break;
        case StartupBench.EmptyWindowName: StartupBench.EmptyWindow(); break;
        case "draw": WorldDrawBench.Run(args); break;
        case "paced": PacedCpuBench.Run(args); break;
        case FirstHalfHourBench.Name: FirstHalfHourBench.Run(args); break;
        case "ratios": return RatiosBench.Run(args);
        case "looks": LooksBench.Run(args); break;
        case "lab": LabScalingBench.Run(args); break;
        default:
            Console.Error.WriteLine($"Unknown benchmark \"{name}\". Choose from: frame, store, scene, memory, startup, draw, paced, halfhour, ratios, looks, lab.");
            return 2;
    }
}
return 0;
