/*
 * Picks a benchmark by the first argument and returns its result as the process exit code.
 * Scenario modes pass their Build method to EngineSystems.Run, while sounds and match run by their
 * own means.
 */
namespace SchoolEscape.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "";
        switch (mode)
        {
            case "physics": return EngineSystems.Run(PhysicsBench.Build);
            case "sounds": return SoundBench.Run();
            case "ui": return EngineSystems.Run(UiBench.Build);
            case "camera": return EngineSystems.Run(CameraBench.Build);
            case "animation": return EngineSystems.Run(AnimationBench.Build);
            case "world": return EngineSystems.Run(WorldBench.Build);
            case "aim": return EngineSystems.Run(AimBench.Build);
            case "match": return MatchBench.Run(args);
            // Started by MatchBench.Run in a child process for each match, hence absent from the
            // usage text.
            case "match-one": return MatchBench.RunOne(args);
            default:
                Console.Error.WriteLine("Usage: bench <mode>; modes: physics, sounds, ui, camera, animation, world, aim, match [seconds] [seeds] [autoplay]");
                // A bare call just asks for the usage and succeeds; an unknown mode gives 2,
                // distinct from the 1 of a failed run.
                return mode.Length == 0 ? 0 : 2;
        }
    }
}
