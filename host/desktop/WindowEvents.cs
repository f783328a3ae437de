using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CardTable.Host.Desktop;

/// <summary>
/// Catches the window system's events where they arrive, inside raylib's event poll, through the
/// callbacks of the GLFW that raylib carries inside it. Raylib itself keeps only the latest state
/// of each mouse button and the last wheel step per poll, so a click whose press and release fall
/// between two frames would be lost, and so would all wheel steps but one. Here every press and
/// release is kept in order with the pointer's place at that moment, wheel steps are added up, and
/// a window-system request to repaint (part of the window was uncovered) is noted. Raylib's own
/// callbacks still run after ours, so everything raylib reports stays as it was.
/// </summary>
/// <remarks>
/// The GLFW functions are not exported by the raylib library; their addresses come from the
/// library's symbol table, checked against two exported functions. Where that fails (another
/// platform, a stripped library) nothing is installed and <see cref="Installed"/> stays false.
/// </remarks>
internal static unsafe class WindowEvents
{
    private static readonly string[] Functions =
    [
        "InitWindow", "GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetCursorPosCallback",
        "glfwSetScrollCallback", "glfwSetWindowRefreshCallback",
    ];

    private static readonly List<(int Button, bool Down, Vector2 Position)> buttons = [];
    private static delegate* unmanaged<nint, int, int, int, void> previousButton;
    private static delegate* unmanaged<nint, double, double, void> previousCursor;
    private static delegate* unmanaged<nint, double, double, void> previousScroll;
    private static delegate* unmanaged<nint, void> previousRefresh;
    private static Vector2 cursor;
    private static float wheel;
    private static bool refreshAsked;
    private static nint installedOn;

    /// <summary>Whether the callbacks are in place; without them input is read from raylib's state alone.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Why they could not be put in place, for the log; null when they were.</summary>
    public static string? Problem { get; private set; }

    /// <summary>Puts the callbacks in place on raylib's window; call after each window opened.</summary>
    public static void Install()
    {
        if (Installed && installedOn == (nint)Raylib.GetWindowHandle())
        {
            return;
        }
        Installed = false;
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                Problem = "the window's events are caught only on Linux";
                return;
            }
            string? path = LoadedLibraryPath();
            if (path is null)
            {
                Problem = "the raylib library's file was not found among the loaded ones";
                return;
            }
            Dictionary<string, ulong> symbols = ElfSymbols.Find(path, Functions);
            if (Functions.FirstOrDefault(f => !symbols.ContainsKey(f)) is { } missing)
            {
                Problem = $"the raylib library lists no {missing}";
                return;
            }
            // Raylib's bindings keep the library loaded; this handle only looks up two exports.
            nint library = NativeLibrary.Load(path);
            nint init = NativeLibrary.GetExport(library, "InitWindow");
            nint handleGetter = NativeLibrary.GetExport(library, "GetWindowHandle");
            NativeLibrary.Free(library);
            long offset = init - (long)symbols["InitWindow"];
            if (handleGetter - (long)symbols["GetWindowHandle"] != offset)
            {
                Problem = "the raylib library's symbol table does not match its loaded code";
                return;
            }
            nint window = (nint)Raylib.GetWindowHandle();
            if (window == 0)
            {
                Problem = "raylib has no window";
                return;
            }
            cursor = Raylib.GetMousePosition();
            var setButton = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(offset + (long)symbols["glfwSetMouseButtonCallback"]);
            var setCursor = (delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, delegate* unmanaged<nint, double, double, void>>)(offset + (long)symbols["glfwSetCursorPosCallback"]);
            var setScroll = (delegate* unmanaged<nint, delegate* unmanaged<nint, double, double, void>, delegate* unmanaged<nint, double, double, void>>)(offset + (long)symbols["glfwSetScrollCallback"]);
            var setRefresh = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)(offset + (long)symbols["glfwSetWindowRefreshCallback"]);
            previousCursor = setCursor(window, &OnCursor);
            previousButton = setButton(window, &OnButton);
            previousScroll = setScroll(window, &OnScroll);
            previousRefresh = setRefresh(window, &OnRefresh);
            installedOn = window;
            Installed = true;
            Problem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Problem = e.Message;
        }
    }

    /// <summary>The presses and releases since the last call, in order, in the host's pixels from the bottom left.</summary>
    public static MouseButtonEvent[] TakeButtons(int screenHeight)
    {
        if (buttons.Count == 0)
        {
            return [];
        }
        var taken = new MouseButtonEvent[buttons.Count];
        for (int i = 0; i < taken.Length; i++)
        {
            (int button, bool down, Vector2 at) = buttons[i];
            taken[i] = new MouseButtonEvent(button, down, new Vector2(at.X, screenHeight - at.Y));
        }
        buttons.Clear();
        return taken;
    }

    /// <summary>The wheel steps since the last call, added up.</summary>
    public static float TakeWheel()
    {
        float taken = wheel;
        wheel = 0;
        return taken;
    }

    /// <summary>Whether the window system asked for a repaint since the last call.</summary>
    public static bool TakeRefresh()
    {
        bool taken = refreshAsked;
        refreshAsked = false;
        return taken;
    }

    /// <summary>Forgets the window and what was caught from it; call before it closes, so that the next window gets the callbacks anew.</summary>
    public static void Reset()
    {
        Installed = false;
        installedOn = 0;
        previousButton = null;
        previousCursor = null;
        previousScroll = null;
        previousRefresh = null;
        buttons.Clear();
        wheel = 0;
        refreshAsked = false;
    }

    private static string? LoadedLibraryPath()
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash < 0)
            {
                continue;
            }
            string file = line[slash..].Trim();
            if (Path.GetFileName(file).StartsWith("libraylib.so", StringComparison.Ordinal) && File.Exists(file))
            {
                return file;
            }
        }
        return null;
    }

    [UnmanagedCallersOnly]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        // GLFW: action 1 is a press, 0 a release (2, repeat, is for keys only).
        if (action is 0 or 1)
        {
            buttons.Add((button, action == 1, cursor));
        }
        if (previousButton != null)
        {
            previousButton(window, button, action, mods);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnCursor(nint window, double x, double y)
    {
        cursor = new Vector2((float)x, (float)y);
        if (previousCursor != null)
        {
            previousCursor(window, x, y);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnScroll(nint window, double x, double y)
    {
        wheel += (float)y;
        if (previousScroll != null)
        {
            previousScroll(window, x, y);
        }
    }

    [UnmanagedCallersOnly]
    private static void OnRefresh(nint window)
    {
        refreshAsked = true;
        if (previousRefresh != null)
        {
            previousRefresh(window);
        }
    }
}
