using CardTable.Host;

/// <summary>The scene-wide services: drawing on demand, the screen fade and the sound player.</summary>
internal static class AppServices
{
    public const float ButtonVolume = 0.6f;

    public static void Add(SceneObject services)
    {
        services.AddComponent<RenderManager>();
        services.AddComponent<FadeTransition>();
        services.AddComponent<SoundPlayer>();
    }

    /// <summary>Gives the buttons under an object, when it wakes, the click sound.</summary>
    public static void ClickSound(SceneObject obj)
    {
        PlayButtonSound sound = obj.AddComponent<PlayButtonSound>();
        sound.sound = SoundPlayer.Button.key;
        sound.volume = ButtonVolume;
    }
}
