/*
 * Runs the benchmark named by the first argument and returns its result as the process exit code.
 */
namespace SchoolEscape.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        switch (mode)
        {
            case "physics": return PhysicsBench.Run();
            case "sounds": return SoundBench.Run();
            case "ui": return UiBench.Run();
            case "camera": return CameraBench.Run();
            case "animation": return AnimationBench.Run();
            case "world": return WorldBench.Run();
            case "aim": return AimBench.Run();
            case "match": return MatchBench.Run(args);
            // MatchBench.Run starts this mode in its child processes. Like match, it gets the
            // whole array, so its own arguments begin at index 1.
            case "match-one": return MatchBench.RunOne(args);
            default:
                Console.Error.WriteLine("Usage: bench <mode>; modes: physics, sounds, ui, camera, animation, world, aim, match [seconds] [seeds] [autoplay]");
                // A missing mode counts as asking for help and returns 0; an unknown one returns
                // 2.
                return mode.Length == 0 ? 0 : 2;
        }
    }
}
