namespace CardTable.Host;

/// <summary>The size of the drawing area in pixels, as the backend reports it each frame.</summary>
public sealed class ScreenInfo
{
    internal ScreenInfo(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether the size changed at the start of this frame.</summary>
    public bool ChangedThisFrame { get; private set; }

    internal void Update(int width, int height)
    {
        ChangedThisFrame = width != Width || height != Height;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
