/*
 * Opens a popup through its PopupOpener in a small written scene and follows it until closing has
 * removed both the popup and its dimmed background.
 */
namespace Korvanta.Game.Tests;

public sealed class PopupTests
{
    [Fact]
    public void APopupOpensOverADimmedBackgroundAndCloseRemovesBoth()
    {
        using HeadlessHost host = AppStage.Start();
        host.OpenWritten("""
            children:
              CanvasUIPopup: { Canvas: {}, children: { Other: { Rect: {} } } }
              Opener: { PopupOpener: { popupPrefab: Prefab } }
              Prefab: { active: false, Rect: { size: 100 }, Popup: {} }
            """);
        host.Frames(1);
        Scene.Find<PopupOpener>()!.OpenPopup(false);
        Popup popup = Scene.Find("Prefab(Clone)")!.Get<Popup>();
        SceneObject background = popup.m_background!;

        // The background sits after Other and before the clone, so it covers the canvas's earlier
        // content but stays behind the popup.
        Assert.Equal(["Other", "PopupBackground", "Prefab(Clone)"], Scene.Find("CanvasUIPopup")!.Transform.Children.Select(child => child.Object.Name));
        Assert.Equal(popup.backgroundColor, background.Get<Image>().Colour);
        host.Seconds(0.5f);
        Assert.Equal(1, background.Get<Image>().Opacity);

        popup.CloseNoSound();
        // Closing takes time: the popup still stands after 0.4 seconds and is gone, with its
        // background, by 0.6.
        host.Seconds(0.4f);
        Assert.True(popup.Exists());
        host.Seconds(0.2f);
        Assert.False(popup.Exists() || background.Exists());
    }
}
