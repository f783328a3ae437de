namespace CardTable.Host.Desktop;

/// <summary>How long the last frames took, without the wait that paces them; for the speed overlay and benchmarks.</summary>
public sealed class FrameTimings
{
    /// <summary>Seconds of work in the last frame: update, drawing (when it drew) and presenting.</summary>
    public double LastFrameSeconds { get; internal set; }

    /// <summary>Seconds spent drawing and presenting the last frame that was rendered.</summary>
    public double LastRenderSeconds { get; internal set; }

    public long FramesRun { get; internal set; }

    public long FramesRendered { get; internal set; }

    /// <summary>Frames due to be drawn that were left undrawn because their picture was the one on show.</summary>
    public long FramesUnchanged { get; internal set; }

    /// <summary>Frames drawn whatever their picture: the window changed size, focus or visibility, asked for a repaint, or the fonts were reloaded.</summary>
    public long FramesForced { get; internal set; }
}
