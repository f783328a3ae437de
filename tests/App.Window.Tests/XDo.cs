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

    /// <summary>Presses and releases the left button at a point of the window (pixels from its top left), as a person clicks.</summary>
    public static void Click(string window, float x, float y) => ClickHeld(window, x, y, 100);

    /// <summary>
    /// Presses and releases the left button at a point of the window with the given hold between
    /// the two, both sent by one xdotool run, so that a short hold puts both within one frame.
    /// </summary>
    public static void ClickHeld(string window, float x, float y, int holdMilliseconds)
    {
        MoveTo(window, x, y);
        var clicker = new List<string> { "mousedown", "1" };
        if (holdMilliseconds > 0)
        {
            clicker.AddRange(["sleep", (holdMilliseconds / 1000.0).ToString("0.###", CultureInfo.InvariantCulture)]);
        }
        clicker.AddRange(["mouseup", "1"]);
        Check(Run([.. clicker]));
    }

    /// <summary>Turns the wheel over a point of the window: positive steps away from the user (up), negative towards (down).</summary>
    public static void Wheel(string window, float x, float y, int steps)
    {
        MoveTo(window, x, y);
        string button = steps > 0 ? "4" : "5";
        Check(Run("click", "--repeat", Math.Abs(steps).ToString(CultureInfo.InvariantCulture), "--delay", "2", button));
    }

    /// <summary>Presses at one point of the window, moves to another in small steps and releases there.</summary>
    public static void Drag(string window, float fromX, float fromY, float toX, float toY, int steps = 8)
    {
        MoveTo(window, fromX, fromY);
        var drag = new List<string> { "mousedown", "1" };
        for (int i = 1; i <= steps; i++)
        {
            float t = i / (float)steps;
            drag.AddRange(["mousemove", "--window", window, Pixel(fromX + (toX - fromX) * t), Pixel(fromY + (toY - fromY) * t), "sleep", "0.02"]);
        }
        drag.AddRange(["mouseup", "1"]);
        Check(Run([.. drag]));
    }

    private static void MoveTo(string window, float x, float y)
    {
        // Other test runs may open windows on the same display; ours must be the one on top.
        Check(Run("windowraise", window));
        Check(Run("mousemove", "--window", window, Pixel(x), Pixel(y)));
    }

    private static string Pixel(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture);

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
