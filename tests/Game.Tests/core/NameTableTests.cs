/*
 * Uses reflection to keep two tables of string constants honest: each public field must be a
 * compile-time constant whose value equals its own name. Sound names must also match the clips in
 * SoundLibrary one for one.
 */
using System.Reflection;
using SchoolEscape.Game.content.sounds;
using SchoolEscape.Game.core;
using Xunit;

namespace SchoolEscape.Game.Tests.core;

public class NameTableTests
{
    [Fact]
    public void SoundName_EachName_IsAConstantEqualToItsFieldNamingAClipTheGameMakes()
    {
        var clips = new HashSet<string>();
        foreach (var clip in SoundLibrary.Shared) clips.Add(clip.name);
        // Constants are static fields to reflection, so these flags find them, and GetValue takes
        // null as there is no instance.
        var fields = typeof(SoundName).GetFields(BindingFlags.Public | BindingFlags.Static);

        // As many names as clips, each naming one: no clip the game makes goes without its name.
        Assert.Equal(clips.Count, fields.Length);
        foreach (var field in fields)
        {
            // IsLiteral is true for const fields but false for static readonly ones.
            Assert.True(field.IsLiteral, field.Name + " is not a constant");
            Assert.Equal(field.Name, (string)field.GetValue(null));
            Assert.Contains(field.Name, clips);
        }
    }

    [Fact]
    public void PathData_EachEventName_IsAConstantEqualToItsField()
    {
        var fields = typeof(PathData).GetFields(BindingFlags.Public | BindingFlags.Static);

        // Adding or removing an event name means changing this count too.
        Assert.Equal(5, fields.Length);
        foreach (var field in fields)
        {
            Assert.True(field.IsLiteral, field.Name + " is not a constant");
            Assert.Equal(field.Name, (string)field.GetValue(null));
        }
    }
}
