using ismcts_external;

namespace External.Tests;

/// <summary>
/// Subscribes to the text channel for one test and plays the screen: it keeps every write and
/// answers each read through the given function, which sees the last question and its choices.
/// </summary>
internal sealed class Channel : IDisposable
{
    private readonly Func<Channel, string, object[], string?> answer;

    public Channel(Func<Channel, string, object[], string?> answer)
    {
        this.answer = answer;
        Game.onWrite += OnWrite;
        Game.onRead += OnRead;
        Game.onClear += OnClear;
    }

    public List<(string Id, string Text)> Written { get; } = [];

    public List<string> Prompts { get; } = [];

    /// <summary>The questions of the first deal: those asked before the driver logs its end.</summary>
    public List<string> DealPrompts { get; } = [];

    private bool dealOver;

    /// <summary>The last question asked, without its line break.</summary>
    public string Prompt { get; private set; } = string.Empty;

    public List<string> Choices { get; } = [];

    public List<object[]> ReadData { get; } = [];

    public int Clears { get; private set; }

    public int Count(string id) => Written.Count(w => w.Id == id);

    /// <summary>Refusals written so far: a card list refused by the reader, or a step rolled back.</summary>
    public int Refusals => Count("cards_refused") + Count("exception");

    private void OnWrite(string message, string identifier, object[] data)
    {
        Written.Add((identifier, message));
        if (identifier is "choose_prompt" or "french_cards_prompt" or "aceten_cards_prompt")
        {
            Prompt = message.TrimEnd('\n');
            Prompts.Add(Prompt);
            if (!dealOver)
            {
                DealPrompts.Add(Prompt);
            }
            Choices.Clear();
        }
        else if (identifier is "new_round" or "game_over")
        {
            dealOver = true;
        }
        else if (identifier == "choice")
        {
            Choices.Add((string)data[1]);
        }
    }

    private string? OnRead(string identifier, object[] data)
    {
        ReadData.Add(data);
        return answer(this, identifier, data);
    }

    private void OnClear() => Clears++;

    public void Dispose()
    {
        Game.onWrite -= OnWrite;
        Game.onRead -= OnRead;
        Game.onClear -= OnClear;
    }
}
