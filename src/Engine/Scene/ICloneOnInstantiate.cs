namespace SchoolEscape.Engine.Scene;

/// <summary>A per-component state object that makes its own copy when its owner is instantiated.</summary>
internal interface ICloneOnInstantiate
{
    object CloneForCopy(ObjectCloner cloner);
}
