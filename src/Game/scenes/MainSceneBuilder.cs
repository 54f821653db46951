using SchoolEscape.Engine.Animation;
using SchoolEscape.Engine.Audio;
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using SchoolEscape.Engine.Scene;
using SchoolEscape.Game.content.animation;
using SchoolEscape.Game.content.models;
using SchoolEscape.Game.core;
using SchoolEscape.Game.progress;
using SchoolEscape.Game.root;

namespace SchoolEscape.Game.scenes;

/// <summary>
/// The menu scene "Main": the sound and ad managers (they keep themselves alive; the copies that every return
/// from a match builds destroy themselves), the camera and light of the character display, and the seven models.
/// </summary>
public sealed class MainSceneBuilder
{
    private readonly GameOptions _options;
    private readonly AudioClip[] _clips;

    public MainSceneBuilder(GameOptions options, AudioClip[] clips)
    {
        _options = options;
        _clips = clips;
    }

    public void Build()
    {
        var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
        sound.audioClipArr = _clips;
        AdHostBuilder.Build(_options);
        LanguageManagerBuilder.Build();
        BuildCamera();
        BuildLight();
        BuildCharacterDisplay();
    }

    // The model stands at the origin; the camera sits a little to its right so that the model lands in the
    // stage window of the menu backdrop, left of the screen's centre.
    private static void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 40f;
        camera.backgroundColor = new Color(1f, 0.9f, 0.72f);
        go.transform.position = new Vector3(0.27f, 1.01f, -4.4f);
    }

    private static void BuildLight()
    {
        var go = new GameObject("Directional Light");
        go.AddComponent<Light>();
        go.transform.rotation = Quaternion.Euler(40f, -30f, 0f);
    }

    private static void BuildCharacterDisplay()
    {
        var manager = new GameObject("CharacterModelManager").AddComponent<CharacterModelManager>();
        var parent = new GameObject("characterParent");
        parent.transform.SetParent(manager.transform, false);
        parent.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
        manager.characterParent = parent.transform;
        int shown = ShownCharacter();
        for (int i = 0; i < 7; i++)
        {
            var model = CharacterModels.Build(i);
            model.transform.SetParent(parent.transform, false);
            model.SetActive(i == shown);
            Animate(model, i);
        }
    }

    /// <summary>The shown model breathes; a hunter looks around. Hidden models are not stepped.</summary>
    private static void Animate(GameObject model, int index)
    {
        var animator = model.AddComponent<Animator>();
        bool hunter = index >= CharacterModels.FirstHunter;
        animator.runtimeAnimatorController = hunter ? CharacterControllers.Hunter() : CharacterControllers.Player();
        animator.avatar = new Avatar(model.transform);
        if (hunter) animator.Play("IdleLookAround");
    }

    /// <summary>On a return from a match the display keeps the character of the side last played.</summary>
    private static int ShownCharacter()
    {
        var game = GameManager.Instance;
        if (game == null) return 0;
        return game.isHidden ? game.currentHideIndex : game.currentHunterIndex;
    }
}
