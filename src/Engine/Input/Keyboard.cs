/*
 * Wraps the button states of the keyboard, using each key's numeric value as its index.
 */
namespace SchoolEscape.Engine.Input;

/// <summary>The keyboard's held keys as the backend last reported them.</summary>
public sealed class Keyboard
{
    /// <summary>
    /// Covers every key only while the Key values run from 0 without gaps, because they index Keys.
    /// </summary>
    internal static readonly int KeyCount = Enum.GetValues<Key>().Length;

    public ButtonStates Keys { get; } = new(KeyCount);

    public bool this[Key key]
    {
        get => Keys.IsDown((int)key);
        set => Keys.Set((int)key, value);
    }

    public bool IsDown(Key key) => Keys.IsDown((int)key);
    public bool WasPressedThisFrame(Key key) => Keys.WasPressedThisFrame((int)key);
    public bool WasReleasedThisFrame(Key key) => Keys.WasReleasedThisFrame((int)key);
    public bool AnyKeyDown => Keys.AnyDown;
}
