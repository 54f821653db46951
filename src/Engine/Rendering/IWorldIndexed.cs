namespace SchoolEscape.Engine.Rendering;

/// <summary>A component that remembers its slot in a render-world list, so leaving the list costs no search.</summary>
internal interface IWorldIndexed
{
    int WorldIndex { get; set; }
}
