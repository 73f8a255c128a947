using System.Globalization;

namespace Korvanta.Game;

/// <summary>The battle's always-visible panel: life, wave, gold, level, the next wave's countdown, and the spawn, speed and pause buttons.</summary>
public sealed partial class UIHUD : Component
{
    public Text? txtLife;
    public Text? txtLevel;
    public Text? txtWave;

    /// <summary>Never written: the battle keeps no score.</summary>
    public Text? txtScore;
    public SceneObject? scoreObj;
    public Text? txtTimer;
    public LudoraButton buttonSpawn = new();
    public Text? txGold;

    /// <summary>[0] while fast-forward is on, [1] at normal speed.</summary>
    public List<Sprite> arrSpriteBtnSpeed = [];

    /// <summary>Seconds left to the next wave; none shown at 0 or less.</summary>
    public float timerDuration;
    public Toggle? toggleFastForward;

    public static UIHUD? instance;

    public void OnLife(int changedvalue)
    {
        if (txtLife is null) return;
        int cap = GameControl.GetPlayerLifeCap();
        txtLife.Value = Whole(GameControl.GetPlayerLife()) + (cap > 0 ? "/" + Whole(cap) : "");
    }

    public void OnNewWave(int waveID)
    {
        int total = SpawnManager.GetTotalWaveCount();
        txtWave?.Value = "Wave: " + Whole(waveID) + (total > 0 ? "/" + Whole(total) : "");
        if (GameControl.IsGameStarted()) buttonSpawn.rootObj?.Active = false;
    }

    public void OnResourceChanged(List<int> valueChangedList)
    {
        List<Rsc> list = ResourceManager.GetResourceList();
        if (list.Count > 0) txGold?.Value = Whole(list[0].value);
    }

    public void OnSpawnTimer(float duration) => timerDuration = duration;

    public void OnEnableSpawn() => buttonSpawn.rootObj?.Active = true;

    public void OnSpawnButton()
    {
        timerDuration = 0;
        SpawnManager.Spawn();
        buttonSpawn.rootObj?.Active = false;
    }

    /// <summary>The countdown's text: whole seconds, rounded up, below a minute; whole minutes, rounded down, from then on.</summary>
    public static string CountdownText(float seconds) => seconds < 60
        ? "Next Wave in " + MathF.Ceiling(seconds).ToString("f0", CultureInfo.InvariantCulture) + "s"
        : "Next Wave in " + MathF.Floor(seconds / 60).ToString("f0", CultureInfo.InvariantCulture) + "m";

    protected override void OnCreate() => txtLevel ??= Transform.FindChild("txCurLevel")?.Object.Find<Text>();

    protected override void OnActivate()
    {
        GameControl.onLifeE += OnLife;
        SpawnManager.onNewWaveE += OnNewWave;
        SpawnManager.onEnableSpawnE += OnEnableSpawn;
        SpawnManager.onSpawnTimerE += OnSpawnTimer;
        ResourceManager.onRscChangedE += OnResourceChanged;
    }

    protected override void OnDeactivate()
    {
        GameControl.onLifeE -= OnLife;
        SpawnManager.onNewWaveE -= OnNewWave;
        SpawnManager.onEnableSpawnE -= OnEnableSpawn;
        SpawnManager.onSpawnTimerE -= OnSpawnTimer;
        ResourceManager.onRscChangedE -= OnResourceChanged;
    }

    protected override void OnFirstFrame()
    {
        instance = this;
        buttonSpawn.Init();
        ShowTimer("");
        if (txtLevel is not null && PlayerInfo.Instance.Exists()) txtLevel.Value = "Level " + Whole(PlayerInfo.GetLevelSelect());
        scoreObj?.Active = false;
        OnLife(0);
        OnNewWave(1);
        OnResourceChanged([]);
        if (SpawnManager.AutoStart())
        {
            buttonSpawn.rootObj?.Active = false;
            timerDuration = SpawnManager.GetAutoStartDelay();
        }
    }

    // Game time: the countdown stops while paused and hurries under fast-forward.
    protected override void OnPhysicsStep()
    {
        if (timerDuration > 0)
        {
            ShowTimer(CountdownText(timerDuration));
            timerDuration -= Clock.Step;
        }
        else if (txtTimer is { Value: not "" })
        {
            ShowTimer("");
        }
    }

    // The countdown stands on a panel of its own, which goes with the text.
    private void ShowTimer(string text)
    {
        if (txtTimer is null) return;
        txtTimer.Value = text;
        if (txtTimer.Transform.Parent is { } panel && panel != Transform) panel.Object.Active = text != "";
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
