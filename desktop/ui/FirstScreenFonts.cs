namespace Runner.Desktop.Ui;

/// <summary>
/// The typeface's sizes the first screen shows, rasterised in memory by whichever thread is free: the start
/// thread once its world is made, and the window's thread while it waits for the start thread to finish.
/// Each size is taken by one thread; the window's thread uploads them all once the start is done.
/// </summary>
internal sealed class FirstScreenFonts : IDisposable
{
    private readonly ManualResetEventSlim offered = new();
    private readonly Lock gate = new();
    private readonly List<FontAtlas> made = [];
    private byte[] typeface = [];
    private int[] sizes = [];
    private int next = -1;

    /// <summary>Set once the sizes are known (<see cref="Offer"/>).</summary>
    public WaitHandle Offered => offered.WaitHandle;

    /// <summary>The sizes to rasterise and the typeface to rasterise them from (none without a typeface); once.</summary>
    public void Offer(string? typefacePath, IEnumerable<int> pixelSizes)
    {
        if (typefacePath is not null)
        {
            typeface = FontCache.ReadTypeface(typefacePath);
            sizes = [.. pixelSizes];
        }

        offered.Set();
    }

    /// <summary>Rasterises the next size no thread has taken; false when none is left or none was offered yet.</summary>
    public bool RasteriseNext()
    {
        if (!offered.IsSet)
        {
            return false;
        }

        int i = Interlocked.Increment(ref next);
        if (i >= sizes.Length)
        {
            return false;
        }

        if (FontCache.Rasterise(typeface, sizes[i]) is { } atlas)
        {
            lock (gate)
            {
                made.Add(atlas);
            }
        }

        return true;
    }

    /// <summary>The sizes rasterised so far, handed to the caller to upload (<see cref="FontCache.Adopt"/>).</summary>
    public List<FontAtlas> Take()
    {
        lock (gate)
        {
            List<FontAtlas> taken = [.. made];
            made.Clear();
            return taken;
        }
    }

    public void Dispose()
    {
        foreach (var atlas in Take())
        {
            atlas.Dispose();
        }

        offered.Dispose();
    }
}
