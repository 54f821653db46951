/*
 * Runs processor lists written as text through InputProcessor.ParseList and checks the vectors
 * that come out. A row of Cases holds the text, the input x and y and the expected x and y, and
 * the theory passes the input through the parsed processors in turn. Malformed text has to fail
 * during parsing, before a value is processed, while empty or null text gives an empty list.
 */
using SchoolEscape.Engine.Input;
using SchoolEscape.Engine.Mathematics;
using Xunit;

namespace SchoolEscape.Engine.Tests.Input;

public class InputProcessorTests
{
    /// <summary>
    /// StickDeadzone rescales by the vector's length: (0.6, 0.8) has length 1 and comes through
    /// unchanged, which a per-axis deadzone would not give. With min 0.2 and max 0.8, 0.5 becomes
    /// (0.5 - 0.2) / 0.6 = 0.5.
    /// </summary>
    public static TheoryData<string, float, float, float, float> Cases => new()
    {
        { "StickDeadzone", 0.1f, 0f, 0f, 0f },
        { "StickDeadzone", 0.06f, 0.08f, 0f, 0f },
        { "StickDeadzone", 0.525f, 0f, 0.5f, 0f },
        { "StickDeadzone", 0f, -1f, 0f, -1f },
        { "StickDeadzone", 0.6f, 0.8f, 0.6f, 0.8f },
        { "StickDeadzone(min=0.2,max=0.8)", 0.5f, 0f, 0.5f, 0f },
        { "AxisDeadzone", -0.525f, 0f, -0.5f, 0f },
        { "InvertVector2(invertX=false,invertY=false)", 0.3f, -0.4f, 0.3f, -0.4f },
        { "InvertVector2(invertX=false,invertY=true)", 0.3f, -0.4f, 0.3f, 0.4f },
        { "InvertVector2", 0.3f, -0.4f, -0.3f, 0.4f },
        { "ScaleVector2(x=15,y=15)", 2f, -1f, 30f, -15f },
        { "ScaleVector2(x=300,y=300)", 0.5f, 0.25f, 150f, 75f },
        { "Scale(factor=2.5)", 0.4f, 0f, 1f, 0f },
        { "Invert", 0.4f, 0f, -0.4f, 0f },
        { "NormalizeVector2", 3f, 4f, 0.6f, 0.8f },
        { "Clamp(min=-0.5,max=0.5)", 0.9f, 0f, 0.5f, 0f },
        { "InvertVector2(invertX=false,invertY=false),StickDeadzone,ScaleVector2(x=300,y=300)", 0.525f, 0f, 150f, 0f },
        { " StickDeadzone , ScaleVector2( x = 2 , y = 3 ) ", 0f, 1f, 0f, 3f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParseList_AppliedInOrder_GivesExpectedVector(string processors, float x, float y, float ex, float ey)
    {
        var v = new Vector2(x, y);
        // One processor's output is the next one's input, so list order counts: 0.525 becomes 0.5
        // in the deadzone, then 150 under the scale of 300.
        foreach (var p in InputProcessor.ParseList(processors)) v = p.Process(v);
        Assert.Equal(ex, v.x, 4);
        Assert.Equal(ey, v.y, 4);
    }

    [Theory]
    [InlineData("Bogus")]
    [InlineData("ScaleVector2(x=abc)")]
    [InlineData("ScaleVector2(z=1)")]
    [InlineData("ScaleVector2(x=1")]
    [InlineData("ScaleVector2(x=1))")]
    [InlineData("InvertVector2(invertX=maybe)")]
    [InlineData("StickDeadzone(min=0.9,max=0.1)")]
    [InlineData("StickDeadzone,,ScaleVector2")]
    [InlineData("ScaleVector2(x)")]
    public void ParseList_Malformed_RefusedWithAMessage(string processors)
    {
        var ex = Assert.Throws<FormatException>(() => InputProcessor.ParseList(processors));
        Assert.False(string.IsNullOrWhiteSpace(ex.Message));
    }

    [Fact]
    public void ParseList_Empty_NoProcessors()
    {
        Assert.Empty(InputProcessor.ParseList(""));
        Assert.Empty(InputProcessor.ParseList(null));
    }
}
