namespace SchoolEscape.Engine.Animation;

/// <summary>What a state is doing: its name, cycle progress and length.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, int nameHash, float normalizedTime, float length, bool loop)
    {
        this.name = name;
        shortNameHash = nameHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    public readonly string name;
    public readonly int shortNameHash;
    /// <summary>Cycles played: 0.5 is half the first cycle, 1.5 half the second.</summary>
    public readonly float normalizedTime;
    public readonly float length;
    public readonly bool loop;

    /// <summary>Whether the state has that name.</summary>
    public bool IsName(string stateName) => name == stateName;
}
