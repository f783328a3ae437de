using System.Globalization;

namespace ismcts_external;

/// <summary>
/// The line-oriented text channel of external play. Whoever subscribes presents the text; the
/// driver and the adapters only write and read through these operations, each with an
/// identifier that says what kind of line or question it is.
/// </summary>
public abstract partial class Game
{
    public delegate void WriteHandler(string message, string identifier, object[] data);

    public delegate string? ReadHandler(string identifier, object[] data);

    public delegate void ClearHandler();

    // Field-like events swap their handler list atomically, so subscribing is safe while the
    // game thread raises them from the copy it read.
    public static event WriteHandler? onWrite;

    public static event ReadHandler? onRead;

    public static event ClearHandler? onClear;

    private static readonly object[] NoData = [];

    public static void WriteLine(string str, string identifier, params object[] data) =>
        onWrite?.Invoke(str + "\n", identifier, data);

    public static void Write(string? str, string identifier, params object[] data) =>
        onWrite?.Invoke(str ?? string.Empty, identifier, data);

    /// <summary>The subscriber's answer; none when nobody listens.</summary>
    public static string? ReadLine(string identifier, params object[] data) => onRead?.Invoke(identifier, data);

    public static void Clear() => onClear?.Invoke();

    public static TChoice Choose<TChoice>(string prompt, TChoice[] choices) => Choose(prompt, null, choices);

    /// <summary>
    /// A numbered choice: lists the labels from 1 and asks until the answer is one of the
    /// numbers. Only "Choice: " is asked again, the list stays as written.
    /// </summary>
    public static TChoice Choose<TChoice>(string prompt, Func<TChoice, string?>? toString, TChoice[] choices)
    {
        WriteLine(prompt, "choose_prompt", NoData);
        for (int i = 0; i < choices.Length; i++)
        {
            string label = toString?.Invoke(choices[i]) ?? choices[i]?.ToString() ?? string.Empty;
            WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}. {1}", i + 1, label), "choice", i, label);
        }
        while (true)
        {
            Write("Choice: ", "choose", NoData);
            string? answer = ReadLine("choose", NoData);
            if (int.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k) && k >= 1 && k <= choices.Length)
            {
                return choices[k - 1];
            }
        }
    }
}
