namespace SchoolEscape.Game.hunter.fsm;

public partial class Enemy
{
    /// <summary>Shows the danger view while the user's character is near; hides it a second after it got away.</summary>
    public void GetPlayerDis() => DangerWatch.Check(this, dangerDis, ref isAroundPlayer);

    /// <summary>Turns the danger view off.</summary>
    public void HideDangerView() => DangerWatch.Hide();
}
