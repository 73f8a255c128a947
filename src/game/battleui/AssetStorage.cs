namespace Korvanta.Game;

/// <summary>The long-lived holder of pictures that battles share: the tower level badges.</summary>
public sealed class AssetStorage : Component
{
    public static AssetStorage? Instance;

    /// <summary>Entry i is the badge of level i + 1.</summary>
    public List<Sprite> arrSpriteIconQH = [];

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
        Object.KeepAcrossScenes();
    }
}
