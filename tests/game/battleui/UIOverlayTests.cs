/*
 * Checks the bars and floating texts drawn over units, both of which are taken from pools and
 * given back by turning inactive. Tests damage a unit, hand it to UIOverlay.NewUnit, let frames
 * pass and count what is active. Shown gives the unit bars in use. Building bars have a list of
 * their own, and a floating text starts as soon as a TextOverlay is constructed.
 */
namespace Korvanta.Game.Tests;

public sealed class UIOverlayTests
{
    private static List<UnitOverlay> Shown() => [.. UIOverlay.instance!.overlayList.Where(bar => bar.rootObj!.Active)];

    [Fact]
    public void ABarStaysUntilTheUnitIsWholeOrGone()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitCreep plain = Field.Creep(hp: 100, at: new Vector3(0, 0, 0)), shielded = Field.Creep(hp: 100, shield: 50, at: new Vector3(1, 0, 0));
        (plain.HP, shielded.shield) = (60, 10);
        UIOverlay.NewUnit(plain);
        // Handing over the same unit twice must not take a second bar: the count below is two, not
        // three.
        UIOverlay.NewUnit(plain);
        UIOverlay.NewUnit(shielded);
        host.Frames(1);
        Assert.Equal(2, Shown().Count);

        (plain.HP, shielded.shield) = (100, 50);
        // The shield is full again but the hit points are 90 of 100, so this bar has to stay while
        // the other one goes.
        shielded.HP = 90;
        host.Frames(2);
        UnitOverlay kept = Assert.Single(Shown());
        Assert.True(kept.barShield!.Object.Active);

        // An inactive unit counts as gone, even though it is still damaged.
        shielded.Object.Active = false;
        host.Frames(2);
        Assert.Empty(Shown());
    }

    [Fact]
    public void ABrokenShieldDrawsAnEmptyBarAndAReusedBarStartsFull()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitCreep creep = Field.Creep(hp: 100, shield: 50);
        (creep.HP, creep.shield, creep.fullShield) = (50, 0, 0);
        UIOverlay.NewUnit(creep);
        host.Frames(1);
        UnitOverlay bar = Assert.Single(Shown());
        // Hit points of 50 out of 100 give 0.5. The shield would be 0 out of 0, which has no
        // ratio, yet its bar must read 0.
        Assert.Equal((0.5f, 0f), (bar.barHP!.Value, bar.barShield!.Value));

        // Once the hit points are whole the broken shield does not hold the bar up; the next unit starts afresh.
        creep.HP = 100;
        host.Frames(2);
        Assert.Empty(Shown());
        UnitCreep next = Field.Creep(hp: 100);
        // An undamaged unit needs no bar, so nothing from the last unit's half-empty bar may keep
        // this one up.
        next.HP = 100;
        UIOverlay.NewUnit(next);
        host.Frames(1);
        Assert.Empty(Shown());
    }

    [Fact]
    public void ThePoolGrowsByOneWhenEveryBarIsInUse()
    {
        using HeadlessHost host = BattleScreen.Open();
        for (int i = 0; i < 16; i++)
        {
            UnitCreep creep = Field.Creep(at: new Vector3(i, 0, 0));
            creep.HP = 50;
            UIOverlay.NewUnit(creep);
        }

        host.Frames(1);
        // Sixteen units end with sixteen bars, so the pool grew just as far as it was needed.
        Assert.Equal((16, 16), (UIOverlay.instance!.overlayList.Count, Shown().Count));
    }

    [Fact]
    public void FloatingTextsRiseOnGameTimeAndCanBeSwitchedOff()
    {
        using HeadlessHost host = BattleScreen.Open();
        List<Text> pool = UIOverlay.instance!.textOverlayList;
        _ = new TextOverlay(Vector3.Zero, "12");
        Text text = Assert.Single(pool, text => text.Object.Active);
        // Alpha is set to 1 before comparing, so only the text's hue is checked and not how far it
        // has faded.
        Assert.Equal(("12", new Colour(1, 150 / 255f, 0)), (text.Value, text.Colour with { A = 1 }));

        GameControl.PauseGame();
        // Two seconds of pause leave the text up, while 0.7 seconds of running time are enough to
        // end it.
        host.Seconds(2);
        Assert.True(text.Object.Active);
        GameControl.ResumeGame();
        host.Seconds(0.7f);
        Assert.False(text.Object.Active);

        UI.instance!.disableTextOverlay = true;
        _ = new TextOverlay(Vector3.Zero, "12");
        Assert.DoesNotContain(pool, text => text.Object.Active);
    }

    [Fact]
    public void ASoldTowerShowsItsBarEmptying()
    {
        using HeadlessHost host = BattleScreen.Open();
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile());
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        host.Click("Sell");
        host.Frames(2);
        Slider shown = Assert.Single(UIOverlay.instance!.buildingBarList, slider => slider.Object.Active);
        float first = shown.Value;
        host.Frames(10);
        // The bar runs down as the sale goes on, so a later reading must be lower than the first.
        Assert.True(shown.Value < first);
        host.Until(() => !gun.Exists());
        // The bar is put away on the frame after the tower has gone.
        host.Frames(1);
        Assert.DoesNotContain(UIOverlay.instance.buildingBarList, slider => slider.Object.Active);
    }
}
