namespace Korvanta.Game;

/// <summary>How a particle line runs between its points.</summary>
public enum FunctionDrawOption
{
    Linear = 0,
    Sine = 1,
}

/// <summary>How a particle line takes its colours from its gradient: fixed, or running along it.</summary>
public enum FunctionColorOption
{
    Static = 0,
    Dynamic = 1,
}

/// <summary>A line of particles through a chain of points, coloured along a gradient.</summary>
public sealed partial class LineParticle : Component
{
    /// <summary>Particles for each segment.</summary>
    public int m_Resolution = 10;
    public float m_Size = 0.25f;
    public Gradient m_ColorLine = new(Colour.White);
    public FunctionDrawOption m_DrawOption;
    public FunctionColorOption m_ColorOption;
    public Vector3[] m_Points = [];
    public int m_CurrentPointLength;
    public int m_CurrentResolution;
    public ParticleEmitter? m_ParticleSystem;
    public ParticleEmitter? m_ParticleSystemRenderer;
    public Particle[]? m_ParticlePoints;

    /// <summary>The chain's points.</summary>
    public List<Transform?> arrTranPos = [];

    /// <summary>The line being drawn: the draw functions place its particles relative to it.</summary>
    public static Transform? m_Transform;

    public delegate Vector3 FunctionDraw(Vector3 point, Vector3 direction, int index);

    public delegate float FunctionColor(int index, int length);

    /// <summary>The draw functions, in the order of <see cref="FunctionDrawOption"/>.</summary>
    public static readonly FunctionDraw[] m_FunctionDrawDelegates = [Linear, Sine];

    /// <summary>The colour functions, in the order of <see cref="FunctionColorOption"/>.</summary>
    public static readonly FunctionColor[] m_FunctionColorDelegates = [Static, Dynamic];

    public static Vector3 Linear(Vector3 point, Vector3 direction, int index) => point + direction * index - (m_Transform?.Position ?? Vector3.Zero);

    public static Vector3 Sine(Vector3 point, Vector3 direction, int index)
    {
        Vector3 along = Linear(point, direction, index);
        return along with { Y = along.Y + 0.5f * MathF.Sin(along.Y * MathF.PI / 2) + 0.5f };
    }

    public static float Static(int index, int length) => (float)index / length;

    /// <summary>The colours run along the line with the clock.</summary>
    public static float Dynamic(int index, int length) => ((float)index / length + Clock.Now) % 1;

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= m_Points.Length) return;
        m_Points[index] = new Vector3(position.X, position.Y, 0);
        DrawPoint();
    }

    public Vector3 GetPosition(int index) => index >= 0 && index < m_Points.Length ? m_Points[index] : Vector3.Zero;

    public void SetActive(bool value)
    {
        if (value) DrawPoint();
        else m_ParticleSystem?.Clear();
        Object.Active = value;
    }
}
