using SchoolEscape.Engine.Scene;

namespace SchoolEscape.Engine.Assets;

/// <summary>Base of data that scenes share by reference: templates, pictures, clips, fonts, meshes.</summary>
public abstract class Asset : EngineObject
{
}
