/*
 * Drives the scripted players of Playtester.Players on a headless host and checks that they act on
 * what the screen shows, and scans their code for reads of hidden wave data. The play test swaps
 * in WatchedHands and then alternates one player turn with one frame. The scan runs from
 * WithNested through MembersUsed, which walks raw IL with the opcode tables that the static
 * constructor fills and with OperandSize to step over operands. The other tests check single
 * judgements: damage read from panel text, armour read from a tower's words, and the tile picked
 * beside a route.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Korvanta.Game.Tests;

public sealed class PlayerTests
{
    public static TheoryData<string> Players => [.. Playtester.Players.Keys];

    // Level 13 starts its first wave on its own after a countdown, with the spawn button hidden until then.
    [Theory]
    [MemberData(nameof(Players))]
    public void APlayerTapsTheSpawnButtonOnlyWhileTheScreenShowsIt(string player)
    {
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { FramesPerSecond = 30 });
        host.Open("Level_13");
        WatchedHands hands = new();
        PlaytestPlayer playing = Playtester.Players[player]();
        // The hands are swapped before Begin, so that no tap of the opening turns escapes the
        // record.
        playing.Hands = hands;
        playing.Begin(13);
        float? firstWave = null;
        // Wave IDs count from 0, so the loop plays on until the second wave starts. The game's end
        // and the 200 limit on the clock stop a player who never gets there.
        while (SpawnManager.GetCurrentWaveID() < 1 && !GameControl.IsGameOver() && Clock.Now < 200)
        {
            Playtester.Turn(playing);
            host.Frames(1);
            // The assignment happens once, at the first frame where a wave is under way; later
            // frames leave the time alone.
            if (SpawnManager.GetCurrentWaveID() >= 0) firstWave ??= Clock.Now;
        }

        // The lower bound catches a player who started the wave before the countdown ended. The
        // 0.1 above it is three frames at 30 a second. If no wave started, firstWave is null and
        // reading Value fails the test.
        Assert.InRange(firstWave!.Value, SpawnManager.GetAutoStartDelay(), SpawnManager.GetAutoStartDelay() + 0.1f);
        Assert.Empty(hands.WhileHidden);
    }

    // The battle's waves are what the screen does not show: no player, nor what they all see through, may read them.
    [Fact]
    public void NoPlayerReadsTheWavesOfItsLevel()
    {
        Type[] hidden = [typeof(Wave), typeof(SubWave), typeof(WaveRow), typeof(GeneratedWaves), typeof(WaveGenerator), typeof(SpawnManager)];
        // These are matched as name endings, because IL refers to a property through its accessor:
        // reading Waves shows up as get_Waves.
        string[] hiddenInFile = [nameof(LevelFile.Waves), nameof(LevelFile.Creeps), nameof(LevelFile.Generated)];
        // IsAssignableTo also accepts PlaytestPlayer itself, so the code that the players share is
        // scanned with theirs.
        IEnumerable<Type> players = typeof(PlaytestPlayer).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(PlaytestPlayer)));

        List<string> reads = [.. players.SelectMany(WithNested).SelectMany(MembersUsed).Distinct()
            .Where(member => hidden.Contains(member.DeclaringType) || member.DeclaringType == typeof(LevelFile) && hiddenInFile.Any(name => member.Name.EndsWith(name, StringComparison.Ordinal)))
            .Select(member => $"{member.DeclaringType!.Name}.{member.Name}")];

        Assert.Empty(reads);
        // An empty list would also come from a scan that finds nothing at all. This proves that
        // the scan sees real references, since the base player does use UIHUD.
        Assert.Contains(MembersUsed(typeof(PlaytestPlayer)), member => member.DeclaringType == typeof(UIHUD));
    }

    /// <summary>
    /// The first row is (3 + 4) / 2 = 3.5 over 0.5 seconds, giving 7; the second is 9 / 1.5 = 6. A
    /// panel without a cooldown or without damage must give 0 and not divide.
    /// </summary>
    [Theory]
    [InlineData("Damage:\t\t 3-4\nCooldown:\t 0.5 second\n", 7)]
    [InlineData("Damage:\t\t 9 (AOE)\nCooldown:\t 1.5 second\nCritical:\t\t 20%\n\nChance to stuns target", 6)]
    [InlineData("Damage:\t\t 40-50 (AOE)\n", 0)]
    [InlineData("Regenerate resource overtime", 0)]
    public void ThePanelsDamageASecondIsItsMeanDamageOverItsCooldown(string panel, float dps)
    {
        Assert.Equal(dps, PlaytestPlayer.PanelDps(panel), 3);
    }

    // What the greedy player reads from a tower's words: every tier of a family promises the armour of its job.
    [Theory]
    [InlineData("Gun", "Light")]
    [InlineData("Flak", "Aerial")]
    [InlineData("Bomb", "Plated")]
    [InlineData("Laser", "Warded")]
    [InlineData("Slow", "")]
    public void ATowersWordsPromiseTheArmourOfItsJob(string family, string armour)
    {
        using HeadlessHost host = new(KorvantaGame.Definition);
        List<ArmorType> classes = DamageArmorDB.LoadDB().armorTypeList;

        for (int tier = 1; tier <= 4; tier++)
        {
            UnitTower tower = Template.Load($"{family} Tower {tier}").Get<UnitTower>();
            // Beats gives indices into classes. Joining the names makes an empty string mean no
            // armour, and a second, unexpected armour would fail the comparison too.
            Assert.Equal(armour, string.Join(" ", PlaytestPlayer.Beats(tower.desp, classes).Select(index => classes[index].name)));
        }
    }

    // The route runs along the field's top edge: the field's middle sees more of the field, but less of the road.
    [Fact]
    public void OnAFieldThatCreepsCrossThePlayerSeesTheRouteNotTheWholeField()
    {
        const string Level = "gold: 100\nmap: |2\n  ...........\n  .A=.....=X.\n" + "  ..WWWWWWW..\n" + "  ..WWWWWWW..\n" + "  ..WWWWWWW..\n"
            + "  ..WWWWWWW..\n" + "  ..WWWWWWW..\n" + "  ..WWWWWWW..\n" + "  ..WWWWWWW..\n  ...........\nwaves: ['1 walker']";
        using HeadlessHost host = new(KorvantaGame.Definition, new HeadlessOptions { Content = ContentFiles.BesideProgram().With("levels/99.yaml", Level) });
        host.Open("Level_99");
        Looker looker = new();
        looker.Begin(99);

        Vector3 tile = looker.TileFor(BuildManager.instance!.sampleTowerList.Find(tower => tower.unitName == "Gun Tower 1")!)!.Value;
        List<Vector3> route = [.. Scene.FindAll<PathTD>().SelectMany(path => Enumerable.Range(0, path.wpSectionList.Count).SelectMany(path.GetWPSectionPath))];
        // The nearest route point must be one tile away at most, with one percent for rounding. A
        // tile in the middle of the seven-row block would lie several tiles from the top edge.
        Assert.InRange(route.Min(point => Vector3.Distance(point, tile)), 0, LevelBuilder.TileSize * 1.01f);
    }

    /// <summary>
    /// Lambda and iterator bodies live in nested types, so a scan of the outer type alone would
    /// miss what they read. GetNestedTypes goes one level deep, hence the recursion.
    /// </summary>
    private static IEnumerable<Type> WithNested(Type type) => [type, .. type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).SelectMany(WithNested)];

    // Every field, method and constructor that the code of a type's own methods refers to.
    private static IEnumerable<MemberInfo> MembersUsed(Type type)
    {
        // DeclaredOnly leaves inherited methods to the scan of the type that declares them.
        const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (MethodBase method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            // Abstract methods have no body and count as empty code.
            byte[] code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
            // The loop has no step of its own: the body must move past the opcode and then its
            // whole operand, or the next byte read would not be an opcode.
            for (int at = 0; at < code.Length;)
            {
                // A first byte of 0xFE announces a two-byte opcode, whose second byte picks the
                // entry.
                OpCode op = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
                at += op.Size;
                if (op.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok)
                {
                    // The operand is a metadata token. Inside generic code it resolves only with
                    // the type's and method's arguments, and a constructor must not be asked for
                    // any, as that throws.
                    MemberInfo? member = method.Module.ResolveMember(BitConverter.ToInt32(code, at), type.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
                    if (member is not null) yield return member;
                }

                // Here at stands on the operand's first byte, which OperandSize needs to read the
                // length of a switch.
                at += OperandSize(op, code, at);
            }
        }
    }

    private static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static PlayerTests()
    {
        foreach (OpCode op in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (OpCode)field.GetValue(null)!))
        {
            // Masking keeps the low byte, so the two-byte opcode 0xFE01 lands in slot 1 of
            // TwoByte.
            if (op.Size == 1) OneByte[op.Value & 0xFF] = op;
            else TwoByte[op.Value & 0xFF] = op;
        }
    }

    /// <summary>
    /// A switch holds a four-byte count and then four bytes for each target, so three targets take
    /// 4 + 4 * 3 = 16 bytes. The default covers tokens, long branches, 32-bit integers and short
    /// floats.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };

    private sealed class Looker : PlaytestPlayer
    {
        public override void Act()
        {
        }

        public new Vector3? TileFor(UnitTower kind) => base.TileFor(kind);
    }

    // Hands that note each tap of the spawn button made while the screen hides it.
    private sealed class WatchedHands : PlaytestHands
    {
        public List<float> WhileHidden { get; } = [];

        public override void SendWave()
        {
            // The check comes before the base call, so it judges the screen as it stood when the
            // player tapped. A missing HUD counts as hidden.
            if (UIHUD.instance?.buttonSpawn.rootObj is not { IsActiveInScene: true }) WhileHidden.Add(Clock.Now);
            base.SendWave();
        }
    }
}
