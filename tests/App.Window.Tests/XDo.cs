using System.Diagnostics;
using System.Globalization;

namespace App.Window.Tests;

/// <summary>The real pointer of the X display, moved and pressed through xdotool.</summary>
public static class XDo
{
    /// <summary>The id of the first window whose title is the given one, waiting for it to appear.</summary>
    public static string FindWindow(string title, double seconds = 20)
    {
        DateTime end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            (int code, string output) = Run("search", "--name", "^" + title + "$");
            string? id = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (code == 0 && id is not null)
            {
                return id;
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException($"No window titled \"{title}\" appeared.");
    }

    /// <summary>
    /// Presses and releases the left button at a point of the window (pixels from its top left),
    /// holding it a moment so that the app sees the press and the release in different frames.
    /// </summary>
    public static void Click(string window, float x, float y)
    {
        string px = ((int)MathF.Round(x)).ToString(CultureInfo.InvariantCulture);
        string py = ((int)MathF.Round(y)).ToString(CultureInfo.InvariantCulture);
        // Other test runs may open windows on the same display; ours must be the one on top.
        Check(Run("windowraise", window));
        Check(Run("mousemove", "--window", window, px, py));
        Thread.Sleep(150);
        Check(Run("mousedown", "1"));
        Thread.Sleep(150);
        Check(Run("mouseup", "1"));
        Thread.Sleep(150);
    }

    private static void Check((int Code, string Output) result)
    {
        if (result.Code != 0)
        {
            throw new InvalidOperationException("xdotool failed: " + result.Output);
        }
    }

    private static (int Code, string Output) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool could not be started.");
        string output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
