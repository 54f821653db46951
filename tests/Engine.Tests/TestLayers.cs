using System.Runtime.CompilerServices;
using SchoolEscape.Engine.Physics;

namespace SchoolEscape.Engine.Tests;

/// <summary>The layers these tests name for the engine, as a game would at its start-up.</summary>
public static class TestLayers
{
    public const int Player = 8;
    public const int Object = 10;

#pragma warning disable CA2255 // the tests' start-up, before any test looks a layer up
    [ModuleInitializer]
    internal static void Name()
    {
        LayerMask.NameLayer(Player, "Player");
        LayerMask.NameLayer(Object, "Object");
    }
#pragma warning restore CA2255
}
