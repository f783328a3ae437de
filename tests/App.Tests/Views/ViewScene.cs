using System.Numerics;
using CardTable.Host;

namespace App.Tests.Views;

/// <summary>
/// A headless scene as the app builds it for a table: the camera over the middle of the table
/// (10 units high), the drawing-on-demand manager and the sound player; and the table of
/// <see cref="ViewGame"/> with its seven cards, opened for a match with the human at seat 0.
/// </summary>
public sealed class ViewScene : IDisposable
{
    /// <summary>The interval the display falls back to once nothing asks for drawing.</summary>
    public const int IdleInterval = RenderManager.TargetFrameRate / 2;

    public static readonly Vector3 HumanHand = new(0, -3.5f, 0);
    public static readonly Vector3 OtherHand = new(0, 3.5f, 0);
    public static readonly Vector3 PlayedSpot = new(0, 0, 0);

    public readonly HeadlessHost host = new();

    public ViewScene()
    {
        PowerPrefs.NewTempPrefStore();
        Scene scene = host.Scene;
        SceneObject camera = scene.CreateObject("Camera");
        camera.LocalPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>().OrthographicSize = 5;
        SceneObject services = scene.CreateObject("Services");
        services.AddComponent<RenderManager>();
        services.AddComponent<SoundPlayer>();
        host.Step();
    }

    public Scene Scene => host.Scene;

    public Camera Camera => Scene.MainCamera!;

    public int RenderInterval => Scene.Pacing.RenderFrameInterval;

    public IEnumerable<string> Sounds => host.Audio.Played.Select(p => p.Name);

    /// <summary>The table of the view game, its cards built as every table builds them; the human's hand at the bottom, the other turned upside down at the top.</summary>
    public static readonly Template TableTemplate = new("View table", root =>
    {
        SceneObject human = root.AddChild("Hand 0");
        human.LocalPosition = HumanHand;
        SceneObject other = root.AddChild("Hand 1");
        other.LocalPosition = OtherHand;
        other.LocalRotation = SceneObject.RotationZ(180);
        SceneObject played = root.AddChild("Played");
        played.LocalPosition = PlayedSpot;
        root.AddComponent<ViewTable>(t =>
        {
            t.hands = [human, other];
            t.played = played;
        });
        root.AddChild("Moves").AddComponent<MoveRecorder>();
        foreach (ismcts_games.Shared.French.Card card in ViewGame.Deck)
        {
            CardEffectFrench image = CardLook.AddFrench(root, card.ToString());
            ViewCard view = image.SceneObject.AddComponent<ViewCard>(v =>
            {
                v.cardBase = image.cardBase;
                v.cardImage = image;
                v.card = card;
            });
            CardTap.Bind(image.SceneObject, view.Click);
        }
    });

    /// <summary>Opens the table and starts a match with the human at the given seat (-1: computers only).</summary>
    public ViewTable OpenTable(int perspective = 0)
    {
        ViewTable table = Scene.Instantiate(TableTemplate).GetComponent<ViewTable>()!;
        table.NewGame(new Difficulty("Quick", 0.001f), perspective, [], false);
        host.Step();
        return table;
    }

    /// <summary>Runs frames until every request to draw has ended.</summary>
    public void Settle() => Assert.True(host.RunUntil(() => RenderInterval == IdleInterval, 5), "the display kept drawing at full rate");

    /// <summary>Draws the next frame, whatever the pacing says, and gives its draw calls.</summary>
    public IReadOnlyList<string> Draw()
    {
        Scene.Draw(host.Drawing);
        return host.LastFrame;
    }

    /// <summary>The draw call of the sprite with this picture name; exactly one must be drawn.</summary>
    public string DrawnSprite(string name) => Assert.Single(Draw(), line => line.StartsWith("sprite " + name + " ", StringComparison.Ordinal));

    public CardEffectBase Card(ViewTable table, string card) =>
        table.GetComponentsInChildren<ViewCard>().Single(v => v.card.ToString() == card).cardBase!;

    public void Dispose() => host.Dispose();
}

/// <summary>The identifiers of the moves the table applied, in order.</summary>
public sealed class MoveRecorder : Effect
{
    public readonly List<string> moves = [];

    public override void OnInfo(ismcts.State state, PixelImage?[] avatars, string[] names, int player)
    {
    }

    public override void OnMove(ismcts.State oldState, ismcts.Move move, ismcts.State newState, int player, Gamemode.Animate animate) =>
        moves.Add(move.MoveID);
}
