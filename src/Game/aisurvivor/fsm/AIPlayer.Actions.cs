using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Physics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.Timing;
using SchoolEscape.Game.survivor;

namespace SchoolEscape.Game.aisurvivor.fsm;

public partial class AIPlayer
{
    public const float BurstSpeed = 4f;

    /// <summary>The disguise roll, made every frame of Search and RunAway while a prop is near.</summary>
    public void SeeObject()
    {
        if (findObject && lockObj)
        {
            int r = GameRandom.Current.Range(0, 9);
            if (SkillRoll.Passes(aiType, r, 6, 2))
                BecomeObject();
            lockObj = false;
            objTime = SkillRoll.DisguisePause;
        }
        else if (objTime <= 0f) lockObj = true;
        else objTime -= Time.deltaTime;
    }

    /// <summary>Turns into a copy of the nearest prop; a second disguise replaces the first.</summary>
    public void BecomeObject()
    {
        if (_objectCount == 0 || colliders[0] == null) return;
        isObject = true;
        var copy = Instantiate(colliders[0].gameObject, transform);
        copy.transform.localPosition = Vector3.zero;
        copy.layer = LayerMask.NameToLayer("Player");
        copy.tag = "Player";
        FitBox(copy);
        if (body != null) body.SetActive(false);
        CopyAnchor.KeepNewestCopy(transform);
    }

    public void ReturnToAdultForm()
    {
        isObject = false;
        CopyAnchor.DropCopy(transform);
        if (body != null) body.SetActive(true);
    }

    /// <summary>The speed-burst roll, made every frame of Search and RunAway.</summary>
    public void Accelerate()
    {
        bool moving = currentStateID == PlayerStateID.Search || currentStateID == PlayerStateID.RunAway;
        if (moving && lockAccelerate)
        {
            var random = GameRandom.Current;
            int r = random.Range(0, 9);
            if (SkillRoll.Bursts(aiType, r))
                SetAccelerate(random.Range(0, 6));
            lockAccelerate = false;
            lockAccelerateTime = SkillRoll.BurstPause;
        }
        else if (lockAccelerateTime <= 0f) lockAccelerate = true;
        else lockAccelerateTime -= Time.deltaTime;
    }

    /// <summary>The one speed burst of the match; the length is not used.</summary>
    public void SetAccelerate(float accelerateTime)
    {
        if (!isAccelerate) return;
        SetRunAnimation();
        SetMoveSpeed(BurstSpeed);
        isAccelerate = false;
    }

    /// <summary>The repair decision on arrival at a machine, by skill.</summary>
    public bool IntoRepair()
    {
        switch (aiType)
        {
            case AIPlayerType.Advanced:
                return true;
            case AIPlayerType.middle:
                return SkillRoll.MiddleRepairs(GameRandom.Current.Range(0, 9), ref lockRepair);
            default:
                return false;
        }
    }

    public void StartRepair()
    {
        repair = true;
        ReturnToAdultForm();
        animator?.SetBool("Repair", true);
    }

    public void StopRepair()
    {
        repair = false;
        animator?.SetBool("Repair", false);
    }

    /// <summary>Draws a new machine index when the current one is beyond the machine list.</summary>
    public void DetectMachineUpdate()
    {
        int count = MachineCount;
        if (index >= count) index = GameRandom.Current.Range(0, count - 1);
    }

    public void SetMoveSpeed(float speed)
    {
        if (agent != null) agent.speed = speed;
    }

    /// <summary>Halts or frees the agent, when there is one.</summary>
    internal void SetStopped(bool stopped)
    {
        if (agent != null) agent.isStopped = stopped;
    }

    /// <summary>A box around what the copy shows, so the hunter's line tests meet the disguise.</summary>
    private static void FitBox(GameObject copy)
    {
        var box = copy.AddComponent<BoxCollider>();
        var shown = copy.GetComponentInChildren<Renderer>();
        if (shown == null) return;
        var bounds = shown.bounds;
        var scale = copy.transform.lossyScale;
        box.center = copy.transform.InverseTransformPoint(bounds.center);
        box.size = new Vector3(bounds.size.x / NonZero(scale.x), bounds.size.y / NonZero(scale.y), bounds.size.z / NonZero(scale.z));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-4f ? 1f : MathF.Abs(v);
}
