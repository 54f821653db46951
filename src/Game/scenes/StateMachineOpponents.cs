using SchoolEscape.Engine.Diagnostics;
using SchoolEscape.Engine.Hosting;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.aisurvivor.classic;
using SchoolEscape.Game.aisurvivor.fsm;
using SchoolEscape.Game.core;
using SchoolEscape.Game.hunter.classic;
using SchoolEscape.Game.hunter.fsm;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// Puts the state-machine hunter and survivors beside the classic ones, and picks which of them play. Both kinds
/// sit on every computer character so the lookups find either; the pair not in use is switched off, so it neither
/// thinks nor moves.
/// </summary>
/// <remarks>
/// A hunter-side match keeps the classic survivors whatever the mode: the user's weapon strikes only them, and only
/// they count a stopped survivor, so state-machine survivors could never be stopped there.
/// The survivors' states read the state-machine hunter through the body they watch: that body is the hunter's
/// model, a child of the hunter object, so the hunter's own component is found above it and no second copy is
/// needed on the body.
/// </remarks>
public static class StateMachineOpponents
{
    public const string HunterTag = "Enemy";

    /// <summary>Called once the hunter (named "Enemy"), its watched body and the computer survivors exist.</summary>
    public static void Attach(GameObject hunter, GameObject hunterBody, IReadOnlyList<GameObject> survivors)
    {
        bool useMachines = GameEngine.Current.GetService<AiMode>().UsesStateMachines;
        if (hunter != null) AttachHunter(hunter, hunterBody, useMachines);
        if (survivors == null) return;
        var root = GameManager.Instance;
        bool machineSurvivors = useMachines && (root == null || root.isHidden);
        for (int i = 0; i < survivors.Count; i++)
            if (survivors[i] != null) AttachSurvivor(survivors[i], machineSurvivors);
    }

    private static void AttachHunter(GameObject hunter, GameObject body, bool useMachines)
    {
        var machine = hunter.GetComponent<Enemy>() ?? hunter.AddComponent<Enemy>();
        machine.enabled = useMachines;
        var classic = hunter.GetComponent<EnemyAI>();
        if (classic != null) classic.enabled = !useMachines;
        if (body != null && body != hunter && !body.transform.IsChildOf(hunter.transform))
            Log.Warning("The hunter's watched body is not part of the hunter; the survivors' states will not find it");

        var colliders = hunter.GetComponentsInChildren<Collider>(true);
        // The survivors see the hunter only when their line test meets a collider tagged as the hunter's.
        if (colliders.Length == 0 && useMachines) colliders = new Collider[] { AddBodyTrigger(hunter) };
        for (int i = 0; i < colliders.Length; i++) colliders[i].gameObject.tag = HunterTag;
    }

    /// <summary>A trigger the size of the hunter: seen by line tests, no obstacle to anyone's movement.</summary>
    private static Collider AddBodyTrigger(GameObject hunter)
    {
        var capsule = hunter.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = 0.4f;
        capsule.height = 2f;
        capsule.direction = 1;
        capsule.center = new Vector3(0f, 1f, 0f);
        return capsule;
    }

    private static void AttachSurvivor(GameObject survivor, bool useMachines)
    {
        var machine = survivor.GetComponent<AIPlayer>() ?? survivor.AddComponent<AIPlayer>();
        var classic = survivor.GetComponent<AiPlayer>();
        if (classic != null)
        {
            machine.aiType = classic.aiType;
            machine.lockRepair = classic.lockRepair;
            classic.enabled = !useMachines;
        }
        machine.enabled = useMachines;
    }
}
