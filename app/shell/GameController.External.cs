using CardTable.Host;

public partial class GameController
{
    /// <summary>The external-play screen; its root carries an <see cref="ExternalController"/>.</summary>
    public Template? externalControllerTemplate;

    public Template? ExternalControllerTemplate => externalControllerTemplate;
}
