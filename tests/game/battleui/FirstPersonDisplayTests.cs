namespace Korvanta.Game.Tests;

public sealed class FirstPersonDisplayTests
{
    // Read between the steps of a quarter of a second, so that no reading falls on a step.
    [Fact]
    public void TheReloadLineCyclesItsDotsAndAWeaponSwitchClearsItAtTheNextStep()
    {
        using HeadlessHost host = BattleScreen.Open();
        UIFPSHUD.Show();
        UIFPSHUD hud = UIFPSHUD.instance!;
        hud.OnFPSReload(true);
        host.Seconds(0.125f);
        List<string> seen = [];
        for (int i = 0; i < 5; i++)
        {
            seen.Add(hud.txtReload!.Value);
            host.Seconds(0.25f);
        }

        Assert.Equal(["Reloading", "Reloading.", "Reloading..", "Reloading...", "Reloading"], seen);

        hud.OnSwitchWeapon();
        Assert.StartsWith("Reloading", hud.txtReload!.Value);
        host.Seconds(0.25f);
        Assert.Equal("", hud.txtReload.Value);
    }
}
