using SchoolEscape.Engine.Storage;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.Tests.scenes;

namespace SchoolEscape.Game.Tests.ui;

/// <summary>The menu with a calendar the test sets, for the panels that give: sign-in, chests and the two stores.</summary>
public abstract class StoreFixture : MenuFixture
{
    private DateTime _today = new(2027, 1, 5, 9, 30, 0);

    protected StoreFixture() => DeviceCalendar.Current.Now = () => _today;

    protected StoreFixture(GameOptions options) : base(options) => DeviceCalendar.Current.Now = () => _today;

    protected DateTime Today
    {
        get => _today.Date;
        set => _today = value.Date.AddHours(9.5);
    }

    protected PlayerData Save => Game.playerData;

    /// <summary>The save file as it stands on disk now.</summary>
    protected Data SavedFile() => JsonMapper.FromJson<Data>(File.ReadAllText(Save.path));

    /// <summary>Opens a menu panel with its menu button, as the user would.</summary>
    protected void Open(string menuButton)
    {
        Click(UiUnder("MainPanel", menuButton));
        Tick();
    }

    protected Button ButtonOf(string panel, string name) => UiUnder(panel, name).GetComponent<Button>();
}
