namespace SchoolEscape.Game.ui;

/// <summary>The end-of-match settlement: result, counted lines, level progress.</summary>
public partial class SettlePanel : WindowManager
{
}
