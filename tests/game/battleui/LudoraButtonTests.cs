/*
 * Covers three small pieces of the interface: how LudoraButton binds and copies a button, how the
 * Unit Sheet scene lists and starts battles, and how AssetStorage keeps a single instance across
 * scenes. Each test opens its own scenes on a new host.
 */
namespace Korvanta.Game.Tests;

public sealed class LudoraButtonTests
{
    [Fact]
    public void AButtonBindsWhatItHasAndACloneStandsBesideIt()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.OpenWritten("""
            children:
              Canvas:
                base: Screen
                children:
                  Bare: { base: Button Face, position: [10, 20] }
                  Full: { base: Icon Button, with: { icon: heart }, children: { Text: { base: Label } } }
            """);
        // The root object has to be set before Init, which looks for the button, label and icon on
        // it.
        LudoraButton bare = new() { rootObj = Scene.Find("Bare") }, full = new() { rootObj = Scene.Find("Full") };
        bare.Init();
        full.Init();
        // A missing label or icon stays null and is no error.
        Assert.Equal((true, null, null), (bare.button is not null, bare.label, bare.imageIcon));
        Assert.NotNull(full.label);
        Assert.NotNull(full.imageIcon);

        LudoraButton copy = full.Clone("Copy", new Vector3(0, -40, 0));
        // The vector is an offset from the original's place, not a position: the copy stands 40
        // units away under the same parent.
        Assert.Equal(("Copy", full.rootT!.Parent, full.rootT.LocalPosition + new Vector3(0, -40, 0)), (copy.rootObj!.Name, copy.rootT!.Parent, copy.rootT.LocalPosition));
        Assert.NotSame(full.label, copy.label);
    }

    [Fact]
    public void TheUnitSheetListsABattleOfEachWorldAndStartsThePressedOne()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.Open("Unit Sheet");
        host.Frames(1);
        // Five rows of 40 and 30 more make a height of 230.
        Assert.Equal(new Vector2(200, 5 * 40 + 30), Scene.Find("List")!.Get<Rect>().Size);
        Assert.Equal("Frost", Scene.Find("ButtonStart3")!.Transform.FindChild("Text")!.Object.Get<Text>().Value);
        host.Click("ButtonStart3");
        host.Frames(1);
        Assert.Equal("Level_31", Scene.Name);
    }

    [Fact]
    public void ALaterBadgeHolderRemovesItselfAndAFieldWithoutInterfaceHasNoPointerOverIt()
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        host.OpenWritten("children: { First: { AssetStorage: { arrSpriteIconQH: [badge-1, badge-2] } } }");
        AssetStorage first = AssetStorage.Instance!;
        // The first holder must outlive this change of scene for its two badges to win over the
        // single new one.
        host.OpenWritten("children: { Second: { AssetStorage: { arrSpriteIconQH: [badge-4] } } }");
        host.Frames(1);
        Assert.Same(first, AssetStorage.Instance);
        Assert.Equal(2, first.arrSpriteIconQH.Count);
        Assert.Null(Scene.Find("Second"));

        host.MoveMouse(new Vector2(100, 100));
        host.Frames(1);
        // With no interface in the scene, the question must still be answered, with false.
        Assert.False(UIUtilities.IsCursorOnUI(Pointers.Mouse));
    }
}
