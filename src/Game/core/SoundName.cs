/*
 * Supplies the keys SoundManager uses to look up clips. Its Start method fills audioDic from each
 * clip's own name, and the play methods search it by exact, case-sensitive match. A key with no
 * such clip raises KeyNotFoundException, so rename a value and its clip together.
 */
namespace SchoolEscape.Game.core;

/// <summary>The clip names the game plays; each equals its field name.</summary>
public static class SoundName
{
    public static string attack = "attack";
    public static string beAttack_man = "beAttack_man";
    public static string beAttack_woman = "beAttack_woman";
    public static string buySuccess = "buySuccess";
    public static string deformation = "deformation";
    public static string die_man = "die_man";
    public static string die_woman = "die_woman";
    public static string hit = "hit";
    public static string readyStart = "readyStart";
    public static string text = "text";
    public static string jump = "jump";
    public static string Unpacking = "Unpacking";
    public static string UnpackItems = "UnpackItems";
    public static string decode = "decode";
    public static string run = "run";
    public static string heart = "heart";
    public static string click = "click";
    /// <summary>
    /// SoundManager requests this one at the end of Start, so its clip must be in audioClipArr by
    /// then.
    /// </summary>
    public static string mainBgm = "mainBgm";
    public static string gameBgm = "gameBgm";
    public static string signClick = "signClick";
    public static string countDown = "countDown";
    public static string countDownEnd = "countDownEnd";
    public static string propRun = "propRun";
}
