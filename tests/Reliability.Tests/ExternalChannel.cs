using ismcts_external;

namespace Reliability.Tests;

/// <summary>
/// Plays the external screen for one session: keeps every write and answers each read through
/// the given function, which sees the last question and its choices.
/// </summary>
internal sealed class ExternalChannel : IDisposable
{
    private readonly Func<ExternalChannel, string, string?> answer;

    public ExternalChannel(Func<ExternalChannel, string, string?> answer)
    {
        this.answer = answer;
        Game.onWrite += OnWrite;
        Game.onRead += OnRead;
        Game.onClear += OnClear;
    }

    public List<(string Id, string Text)> Written { get; } = [];

    /// <summary>The last question asked, without its line break.</summary>
    public string Prompt { get; private set; } = string.Empty;

    public List<string> Choices { get; } = [];

    /// <summary>Refusals written so far: a card list refused by the reader, or a step rolled back.</summary>
    public int Refusals { get; private set; }

    /// <summary>Questions written so far, so that a choice asked again without its list can be told apart.</summary>
    public int Questions { get; private set; }

    public int Count(string id) => Written.Count(w => w.Id == id);

    private void OnWrite(string message, string identifier, object[] data)
    {
        Written.Add((identifier, message));
        if (identifier is "choose_prompt" or "french_cards_prompt" or "aceten_cards_prompt")
        {
            Prompt = message.TrimEnd('\n');
            Questions++;
            Choices.Clear();
        }
        else if (identifier is "cards_refused" or "exception")
        {
            Refusals++;
        }
        else if (identifier == "choice")
        {
            Choices.Add((string)data[1]);
        }
    }

    private string? OnRead(string identifier, object[] data) => answer(this, identifier);

    private void OnClear()
    {
    }

    public void Dispose()
    {
        Game.onWrite -= OnWrite;
        Game.onRead -= OnRead;
        Game.onClear -= OnClear;
    }
}
