namespace SchoolEscape.Game.ui;

/// <summary>One status row per survivor on the field: portrait, name, health bar, hit, down and decoding marks.</summary>
public partial class PlayerStatusPanel : WindowManager
{
    public void UpdatePlayerStatus(string name) { }
    public void Revive() { }
    public void AddBlood() { }
}
