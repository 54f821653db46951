using System.Collections.Concurrent;

namespace SchoolEscape.Game.content.pictures;

/// <summary>
/// A list of pictures painted once per process, each when first read or all side by side in the background from
/// <see cref="StartPainting"/>; every engine makes its own textures from the result.
/// </summary>
public sealed class PaintedSet
{
    private readonly PictureRecipe[] _recipes;
    private readonly Lazy<byte[]>[] _rgba;
    private int _started;

    public PaintedSet(List<PictureRecipe> recipes)
    {
        _recipes = recipes.ToArray();
        _rgba = new Lazy<byte[]>[_recipes.Length];
        for (int i = 0; i < _rgba.Length; i++)
        {
            var recipe = _recipes[i];
            _rgba[i] = new Lazy<byte[]>(() => Paint(recipe));
        }
    }

    /// <summary>The pictures' paths and sizes, in list order; reading them paints nothing.</summary>
    public IReadOnlyList<PictureRecipe> Recipes => _recipes;

    /// <summary>The picture as 8-bit RGBA, top row first; paints it now or waits for the background to finish it.</summary>
    public byte[] Rgba(int index) => _rgba[index].Value;

    /// <summary>Starts painting every picture on the thread pool, largest first, unless it has started already.</summary>
    public void StartPainting()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        var order = new int[_recipes.Length];
        var area = new int[_recipes.Length];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            area[i] = -_recipes[i].Width * _recipes[i].Height;
        }
        Array.Sort(area, order);
        Task.Run(() => Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i => _ = _rgba[i].Value));
    }

    private static byte[] Paint(PictureRecipe recipe)
    {
        var canvas = recipe.Paint();
        if (canvas.Width != recipe.Width || canvas.Height != recipe.Height)
            throw new InvalidOperationException("Picture '" + recipe.Path + "' was painted " + canvas.Width + "x" + canvas.Height +
                ", not the " + recipe.Width + "x" + recipe.Height + " it was registered with.");
        return canvas.ToRgba32();
    }
}
