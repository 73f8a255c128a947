/*
 * Plays the first-person mode through key, click and pointer events on a headless battle, and
 * checks the view, weapon, HUD and pointer capture together. The mode is entered either by the
 * Take Aim button of a selected tower or directly by FPSControl.Show, and it ends by Escape, a
 * scene change, a lost battle or the revive offer. Entering and leaving by hand take a camera
 * flight of about a second, so the tests let time pass before they check what changes on arrival.
 * One test reads a weapon's stats with no battle action at all.
 */
namespace Korvanta.Game.Tests;

public sealed class FirstPersonTests
{
    /// <summary>
    /// Read through the static instance, which is there only once a battle scene is open.
    /// </summary>
    private static FPSControl Rig => FPSControl.instance!;

    [Fact]
    public void ATowerIsEnteredItsWeaponShootsACreepReloadsSwitchesAndLeavesWithTheBattleGoingOn()
    {
        using HeadlessHost host = BattleScreen.Open(["8 walker @1.2 | 10"]);
        UnitTower gun = BattleScreen.Build(host, BattleScreen.FreeTile(2));
        Camera battleCamera = Camera.Main!;
        SpawnManager.Spawn();
        // The click on the tower has to come first, because it brings up the button that the next
        // line clicks.
        host.Click(HeadlessHost.PointOf(gun.Transform.Position));
        host.Click("Take Aim");

        Assert.True(FPSControl.IsOn());
        Assert.True(Input.PointerCaptured);
        Assert.True(UIFPSHUD.isOn);
        Assert.False(UIAbilityButton.isOn);
        Assert.Contains(Scene.FindAll<Text>(), text => text.Value == "FPS mode is not supported in mobile");

        // Keys wait for the flight to end, and the weapon is taken up only when the view has arrived.
        host.Tap(Key.E);
        Assert.Equal("Blaster", FPSControl.GetCurrentWeapon()!.weaponName);
        Assert.False(FPSControl.GetCurrentWeapon()!.Object.IsActiveInScene);
        // 1.1 seconds outlast the flight, after which the main camera is the first-person one and
        // the weapon object becomes active.
        host.Seconds(1.1f);
        Assert.Same(Rig.camFPS, Camera.Main);
        Assert.True(FPSControl.GetCurrentWeapon()!.Object.IsActiveInScene);
        host.Tap(Key.E);
        FPSWeapon lance = FPSControl.GetCurrentWeapon()!;
        Assert.Equal("Beam Lance", lance.weaponName);
        Assert.Equal("Beam Lance", Scene.Find("FPS Display")!.Get<UIFPSHUD>().txtWeaponName!.Value);

        float struck = ShootUntilACreepIsStruck(host);
        Assert.True(struck > 0);
        // The HUD shows the rounds left over the clip size of 6, so it must follow the weapon's
        // own count after the shots.
        Assert.Equal($"{lance.currentAmmo}/6", Scene.Find("FPS Display")!.Get<UIFPSHUD>().txtAmmo!.Value);

        host.Tap(Key.R);
        Assert.True(lance.IsReloading());
        host.Seconds(0.5f);
        // reloadDuration runs down during a reload. Had the second R started the reload afresh,
        // the value would have jumped back up instead of falling below this one.
        float left = lance.reloadDuration;
        host.Tap(Key.R);
        Assert.True(lance.reloadDuration < left);
        Assert.StartsWith("Reloading", Scene.Find("FPS Display")!.Get<UIFPSHUD>().txtReload!.Value);

        // Put away in the middle of its reload, the lance finishes it when it is taken out again.
        host.Tap(Key.Q);
        host.Seconds(2);
        host.Tap(Key.E);
        // The lance has now been away for two seconds and is still reloading, so the time in which
        // it was put away did not complete the reload.
        host.Seconds(0.5f);
        Assert.True(lance.IsReloading());
        Assert.StartsWith("Reloading", Scene.Find("FPS Display")!.Get<UIFPSHUD>().txtReload!.Value);
        host.Until(() => !lance.IsReloading(), 5);
        Assert.Equal(6, lance.currentAmmo);

        // A motion this large would turn the view far past the vertical, so what remains is the
        // limit on the pitch.
        host.Play(new InputEvent.MouseMoved(Input.MousePosition, new Vector2(0, -5000)));
        float pitch = Rig.cameraPivot!.Rotation.ToEuler().X;
        // Euler angles may come back as 0 to 360, so 290 is read as -70 before the range check.
        // The extra 0.01 allows for rounding.
        Assert.InRange(pitch > 180 ? pitch - 360 : pitch, -70.01f, 70.01f);

        host.Tap(Key.Escape);
        // The pointer, the ability buttons and the weapon change at once on Escape, while the
        // battle camera and the HUD wait for the flight back.
        Assert.False(Input.PointerCaptured);
        Assert.True(UIAbilityButton.isOn);
        Assert.False(lance.Object.IsActiveInScene);
        host.Seconds(1.1f);
        Assert.Same(battleCamera, Camera.Main);
        Assert.False(UIFPSHUD.isOn);
        Assert.Equal(GameControl._GameState.Play, GameControl.GetGameState());
        // Positions are compared half a second apart to prove that the creeps still walk. The
        // later list is cut to this length so that a newly spawned creep alone cannot make the two
        // differ.
        Vector3[] before = [.. BattleScene.Creeps().Where(creep => creep.Object.Active).Select(creep => creep.Transform.Position)];
        host.Seconds(0.5f);
        Assert.NotEqual(before, BattleScene.Creeps().Where(creep => creep.Object.Active).Select(creep => creep.Transform.Position).Take(before.Length));
    }

    [Fact]
    public void LeavingTheSceneFreesThePointer()
    {
        using HeadlessHost host = BattleScreen.Open();
        // Enters the mode at a bare position, with no tower built or selected.
        FPSControl.Show(Vector3.One);
        Assert.True(Input.PointerCaptured);
        Scene.Load("Level_99");
        // The frames let the scene change take effect before the pointer is checked.
        host.Frames(2);
        Assert.False(Input.PointerCaptured);
        Assert.False(FPSControl.IsOn());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostBattleOrTheReviveOfferEndsTheModeSoItsMenuCanBeClicked(bool revive)
    {
        using HeadlessHost host = BattleScreen.Open(["1 walker | 5"], life: 1);
        FPSControl.Show(Vector3.One);
        host.Frames(2);
        if (revive)
        {
            SpawnManager.Spawn();
            // With a single life, the one walker reaching the end is enough to bring up the revive
            // offer; the wait gives it up to 60 seconds to walk there.
            host.Until(() => UIGameReviveMenu.isOn, 60);
        }
        else
        {
            BattleScene.End(won: false);
        }

        host.Frames(2);
        Assert.False(Input.PointerCaptured);
        Assert.False(FPSControl.IsOn());
    }

    [Fact]
    public void TheWeaponsGettersKeepTheirFloorsAndATrimmedClip()
    {
        using HeadlessHost host = BattleScreen.Open();
        FPSWeapon weapon = new SceneObject("Weapon").Add(new FPSWeapon { prefabID = 7, stats = [new UnitStat { cooldown = 0.01f, reloadDuration = 0, clipSize = 4.9f, damageMin = 10, damageMax = 20 }] });
        // The cooldown of 0.01 and the reload of 0 are both raised to 0.05, and the clip of 4.9 is
        // cut to 4 rather than rounded to 5. The weapon starts with that full clip.
        Assert.Equal((0.05f, 0.05f, 4, 4), (weapon.GetCooldown(), weapon.GetReloadDuration(), weapon.GetClipSize(), weapon.currentAmmo));

        Assert.Equal("", PerkManager.PurchasePerk(PerkManager.GetPerkList().Find(perk => perk.name == "Marksman")!, false));
        // The perk adds a quarter: 10 becomes 12.5 and 20 becomes 25.
        Assert.Equal((12.5f, 25f), (weapon.GetDamageMin(), weapon.GetDamageMax()));
    }

    // Aims the view at the nearest creep through the pointer's motion and holds the fire key, a frame at a time.
    private static float ShootUntilACreepIsStruck(HeadlessHost host)
    {
        // Sums the living, active creeps, so a hit on any of them lowers the total and a newly
        // spawned one raises it.
        float Health() => BattleScene.Creeps().Where(creep => creep.Object.Active && !creep.dead).Sum(creep => creep.HP);
        host.Until(() => BattleScene.Creeps().Any(creep => creep.Object.Active), 10);
        float first = Health();
        // The key stays down through the whole loop and is released after it.
        host.Run.Send(new InputEvent.KeyChanged(Key.Space, true));
        // Stops at the first loss of health, when no creep is active, or after 240 frames, so a
        // weapon that never hits fails the caller's check instead of hanging.
        for (int frame = 0; frame < 240 && Health() >= first && BattleScene.Creeps().Count(creep => creep.Object.Active) > 0; frame++)
        {
            UnitCreep creep = BattleScene.Creeps().Where(each => each.Object.Active && !each.dead).OrderBy(each => Vector3.Distance(each.Transform.Position, Rig.camT!.Position)).First();
            Vector3 aim = creep.Transform.Position + new Vector3(0, 0.4f, 0) - Rig.camT!.Position;
            Vector3 now = Rig.cameraPivot!.Rotation.ToEuler();
            // Yaw is measured from the z axis towards x, so a target straight along x gives 90.
            // Pitch is positive downwards, hence the minus on Y.
            float yaw = float.RadiansToDegrees(MathF.Atan2(aim.X, aim.Z)), pitch = float.RadiansToDegrees(MathF.Asin(-aim.Y / aim.Length()));
            // Takes the short way round: from 350 to 10 degrees is a turn of 20, not -340. The
            // pitch now held is brought into -180 to 180 for the same reason.
            float turnYaw = Maths.Wrap(yaw - now.Y + 180, 360) - 180, turnPitch = pitch - (now.X > 180 ? now.X - 360 : now.X);
            // Degrees turned per unit of pointer motion; dividing by it gives the motion that
            // makes the wanted turn in one event.
            float unit = 0.1f * Rig.aimSensitivity;
            host.Play(new InputEvent.MouseMoved(Input.MousePosition, new Vector2(turnYaw / unit, -turnPitch / unit)));
        }

        host.Play(new InputEvent.KeyChanged(Key.Space, false));
        return first - Health();
    }
}
