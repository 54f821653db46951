/*
 * Checks the values a material holds: defaults for names never set, the rule for transparency, and
 * that a copy is independent of its source. Properties are reached by string name, while color and
 * emission give direct access to two of the colours.
 */
using SchoolEscape.Engine.Mathematics;
using SchoolEscape.Engine.Rendering;
using Xunit;

namespace SchoolEscape.Engine.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void GetFloat_Unset_AlphaScaleIsOneAndOthersZero()
    {
        var m = new Material();
        // An unset alpha scale must read as 1, since 0 would make a fresh material count as
        // transparent.
        Assert.Equal(1f, m.GetFloat("_AlphaScale"));
        Assert.Equal(0f, m.GetFloat("_Glossiness"));
        Assert.False(m.IsTransparent);
    }

    [Theory]
    [InlineData(1f, 1f, Material.GeometryQueue, false)]
    [InlineData(0.3f, 1f, Material.GeometryQueue, true)]
    [InlineData(1f, 0.5f, Material.GeometryQueue, true)]
    [InlineData(1f, 1f, Material.TransparentQueue, true)]
    public void IsTransparent_FollowsAlphaScaleColourAlphaAndQueue(float alphaScale, float alpha, int queue, bool expected)
    {
        var m = new Material { color = new Color(1f, 1f, 1f, alpha), renderQueue = queue };
        m.SetFloat("_AlphaScale", alphaScale);
        Assert.Equal(expected, m.IsTransparent);
        Assert.Equal(alphaScale, m.AlphaScale);
    }

    [Fact]
    public void Copy_ChangedAfterwards_LeavesTheSourceAlone()
    {
        var source = new Material("Skin") { color = Color.red };
        source.SetFloat("_Rim", 2f);
        var copy = new Material(source);
        copy.SetFloat("_AlphaScale", 0.3f);
        copy.SetFloat("_Rim", 5f);
        copy.color = Color.green;
        // The source never set its alpha scale, so it must still give the default of 1 and not the
        // copy's 0.3.
        Assert.Equal(1f, source.GetFloat("_AlphaScale"));
        Assert.Equal(2f, source.GetFloat("_Rim"));
        Assert.Equal(Color.red, source.color);
        Assert.Equal("Skin (Instance)", copy.name);
    }

    [Fact]
    public void SetColor_ByName_TouchesOnlyThatColour()
    {
        var m = new Material { color = Color.white };
        m.SetColor("_RimColor", Color.red);
        m.SetColor("_EmissionColor", Color.green);
        Assert.Equal(Color.white, m.color);
        Assert.Equal(Color.red, m.GetColor("_RimColor"));
        // The emission property reads the same colour that was set under the name
        // "_EmissionColor".
        Assert.Equal(Color.green, m.emission);
        // Copying must carry over colours set by name, not only the main one.
        Assert.Equal(Color.red, new Material(m).GetColor("_RimColor"));
        Assert.True(m.HasProperty("_RimColor"));
        // A name that was never set is reported as absent.
        Assert.False(m.HasProperty("_Outline"));
    }
}
