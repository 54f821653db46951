/*
 * Supplies the strings that callers pass to SoundManager, which looks each one up in audioDic by
 * the clip's own name and throws KeyNotFoundException when none matches. Renaming a clip in
 * audioClipArr therefore means changing the value here too.
 */
namespace SchoolEscape.Game.core;

/// <summary>The clip names the game plays; each equals its field name.</summary>
public static class SoundName
{
    public const string attack = "attack";
    public const string beAttack_man = "beAttack_man";
    public const string beAttack_woman = "beAttack_woman";
    public const string buySuccess = "buySuccess";
    public const string deformation = "deformation";
    public const string die_man = "die_man";
    public const string die_woman = "die_woman";
    public const string hit = "hit";
    public const string readyStart = "readyStart";
    public const string text = "text";
    public const string jump = "jump";
    /// <summary>
    /// The lookup is case-sensitive, so "unpacking" would not find this clip.
    /// </summary>
    public const string Unpacking = "Unpacking";
    public const string UnpackItems = "UnpackItems";
    public const string decode = "decode";
    public const string run = "run";
    public const string heart = "heart";
    public const string click = "click";
    /// <summary>
    /// SoundManager.Start plays this one as soon as audioDic is filled, so its clip must be in
    /// audioClipArr from the start.
    /// </summary>
    public const string mainBgm = "mainBgm";
    public const string gameBgm = "gameBgm";
    public const string signClick = "signClick";
    public const string countDown = "countDown";
    public const string countDownEnd = "countDownEnd";
    public const string propRun = "propRun";
}
