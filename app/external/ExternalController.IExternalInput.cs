using CardTable.Host;

public sealed partial class ExternalController
{
    /// <summary>One input widget of the screen: it sees every written line and answers the questions it claims.</summary>
    public interface IExternalInput
    {
        /// <summary>Higher is asked first.</summary>
        int Priority { get; }

        /// <summary>Shown for a question the widget claims, hidden after every answer.</summary>
        SceneObject sceneObject { get; }

        ExternalController? Controller { get; set; }

        void TryWrite(string message, string id, object[] data);

        bool MatchesRead(string id);

        /// <summary>Prepares the widget; the answer comes later through <see cref="Submit"/>.</summary>
        void TryRead(string id, object[] data);
    }
}
