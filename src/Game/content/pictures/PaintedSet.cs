using System.Collections.Concurrent;

namespace SchoolEscape.Game.content.pictures;

/// <summary>
/// A list of pictures painted once per process, each when first read or in the background from
/// <see cref="StartPainting"/>; every engine makes its own textures from the result. Two painter threads work
/// through the pictures of every started set, each reusing one canvas buffer, so painting them all never holds
/// more than two canvases (four floats a pixel, four times the picture) at once.
/// </summary>
public sealed class PaintedSet
{
    private const int Painters = 2;
    private static readonly ConcurrentQueue<(PaintedSet Set, int Index)> _queue = new();
    private static int _painters;
    [ThreadStatic] private static bool _onPainter;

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

    /// <summary>Queues every picture of the set for the painters, largest first, unless it has been queued already.</summary>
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
        foreach (int i in order) _queue.Enqueue((this, i));
        while (true)
        {
            int running = Volatile.Read(ref _painters);
            if (running >= Painters) return;
            if (Interlocked.CompareExchange(ref _painters, running + 1, running) == running) break;
        }
        new Thread(PaintQueued) { IsBackground = true, Name = "Painter" }.Start();
    }

    /// <summary>Paints queued pictures until none is left; the thread's spare canvas goes with it.</summary>
    private static void PaintQueued()
    {
        _onPainter = true;
        while (true)
        {
            while (_queue.TryDequeue(out var job)) _ = job.Set._rgba[job.Index].Value;
            Interlocked.Decrement(ref _painters);
            // A set queued just as this painter was stopping finds it gone; take the work up again if no one has.
            if (_queue.IsEmpty) return;
            int running = Volatile.Read(ref _painters);
            if (running >= Painters || Interlocked.CompareExchange(ref _painters, running + 1, running) != running) return;
        }
    }

    private static byte[] Paint(PictureRecipe recipe)
    {
        var canvas = recipe.Paint();
        if (canvas.Width != recipe.Width || canvas.Height != recipe.Height)
            throw new InvalidOperationException("Picture '" + recipe.Path + "' was painted " + canvas.Width + "x" + canvas.Height +
                ", not the " + recipe.Width + "x" + recipe.Height + " it was registered with.");
        var rgba = canvas.ToRgba32();
        if (_onPainter) canvas.Recycle();
        return rgba;
    }
}
