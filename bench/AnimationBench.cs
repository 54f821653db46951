using System.Diagnostics;
using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.content.models;

namespace SchoolEscape.Bench;

/// <summary>
/// The animation step of a match's cast: four survivors on the player controller (one standing with the stick
/// released, one walking, one running, one repairing) and the hunter running, each on its own model's rig.
/// Prints time and allocation per engine frame, the empty frame measured alongside so the animation share shows.
/// </summary>
public static class AnimationBench
{
    public static void Build(Cases cases)
    {
        var engine = cases.Own(new GameEngine(seed: 5));
        engine.Log.EchoToConsole = false;
        var host = new HeadlessHost(engine);
        for (int k = 0; k < 200; k++) host.Tick();
        cases.Add("empty engine frame", () => host.Tick());
        cases.Once(() => Cold(cases, "empty engine frame, caches cleared before each", host, () => { }));

        var survivors = new Animator[4];
        for (int i = 0; i < survivors.Length; i++)
            survivors[i] = Character("Survivor" + i, CharacterControllers.Player(), i);
        var hunter = Character("Enemy", CharacterControllers.Hunter(), CharacterModels.FirstHunter);
        survivors[0].SetFloat("MotionSpeed", 0f);
        survivors[1].SetFloat("Speed", 2f);
        survivors[2].SetFloat("Speed", 6f);
        survivors[3].SetBool("Repair", true);
        hunter.Play("Run");

        int frame = 0;
        cases.Add("engine frame, five animated characters", () =>
        {
            // The walker's speed drifts as a pushed stick would, so the blend keeps moving between its clips.
            survivors[1].SetFloat("Speed", 2f + (frame % 120) / 40f);
            survivors[2].SetFloat("MotionSpeed", 1f);
            frame++;
            host.Tick();
        });
        cases.Once(() => Cold(cases, "same, caches cleared before every frame", host, () =>
        {
            survivors[1].SetFloat("Speed", 2f + (frame % 120) / 40f);
            frame++;
        }));
    }

    // The rest of a match frame walks far more memory than the cast does; this times the frame alone with its
    // data pushed out of the caches before every frame, as it is in play.
    private static void Cold(Cases cases, string label, HeadlessHost host, Action beforeFrame)
    {
        var other = new long[1 << 21];
        double best = double.MaxValue;
        for (int round = 0; round < 5; round++)
        {
            long ticks = 0;
            for (int k = 0; k < 3000; k++)
            {
                for (int j = 0; j < other.Length; j += 8) other[j]++;
                beforeFrame();
                long t0 = Stopwatch.GetTimestamp();
                host.Tick();
                ticks += Stopwatch.GetTimestamp() - t0;
            }
            best = Math.Min(best, ticks * 1e6 / Stopwatch.Frequency / 3000);
        }
        cases.Note($"{label,-46} {best,10:F2} us/op");
    }

    private static Animator Character(string name, AnimatorController controller, int model)
    {
        var root = new GameObject(name);
        var body = CharacterModels.Build(model);
        body.transform.SetParent(root.transform, false);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.avatar = new Avatar(body.transform);
        return animator;
    }

}
