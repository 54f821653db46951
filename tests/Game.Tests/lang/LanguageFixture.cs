/*
 * Gives the language tests a working set of managers plus helpers for labels and pictures. Build
 * sets up the ad manager, whose area names the market, then the launch choice, and last the
 * language manager that depends on both. Pictures the manager should find in its folders must be
 * registered before Build is called.
 */
using SchoolEscape.Engine.Scene;
using SchoolEscape.Engine.UI;
using SchoolEscape.Game.ads;
using SchoolEscape.Game.core;
using SchoolEscape.Game.lang;
using SchoolEscape.Game.Tests.ads;
using SchoolEscape.Game.Tests.core;

namespace SchoolEscape.Game.Tests.lang;

/// <summary>An engine with an ad manager in a market area and a language manager authored in one language.</summary>
public abstract class LanguageFixture : GameTestFixture
{
    protected readonly Font LatinFont = new("latin");
    protected LanguageManager Manager { get; private set; }

    /// <summary>Registers pictures first (the manager loads its folders when created), then builds both managers.</summary>
    protected LanguageManager Build(string area, bool authoredInChinese, string choice = null)
    {
        AdManagerBuilder.Build(new GameOptions { Area = area, GgType = 0 }, new RecordingHost());
        // Set before the language manager exists, so that it starts with this choice; null leaves
        // the decision to the market.
        Engine.GetService<LanguageChoice>().launchChoice = choice;
        var go = new GameObject("LanguageManager");
        // The object stays inactive while the fields are set, so the manager wakes at
        // SetActive(true) with its authored language and font in place.
        go.SetActive(false);
        Manager = go.AddComponent<LanguageManager>();
        Manager.isChinese = authoredInChinese;
        Manager.font = LatinFont;
        go.SetActive(true);
        return Manager;
    }

    protected Sprite Picture(string path)
    {
        // The picture's content is irrelevant; tests tell pictures apart by reference and by the
        // path they are registered under.
        var sprite = Sprite.Create(new Texture2D(4, 4));
        Engine.Assets.Register(path, sprite);
        return sprite;
    }

    protected static Text Label(string name, Transform parent, string text, Font font = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null) go.transform.SetParent(parent, false);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.font = font;
        label.fontSize = 30;
        return label;
    }
}
