/*
 * Fills an emitter with particles set along a chain of points, working them out again on each
 * frame. CreatePoints reads the chain and sizes the particle array to fit, and DrawPoint fills
 * that array and hands it to the emitter. OnFrame follows the moving transforms and goes back to
 * CreatePoints when the resolution or the number of points has changed, because the array's length
 * depends on both.
 */
namespace Korvanta.Game;

public sealed partial class LineParticle
{
    public void CreatePoints()
    {
        // An empty list still gives one point, so the array length below comes to zero and not to
        // a negative number, which would throw.
        m_Points = arrTranPos.Count == 0 ? [Vector3.Zero] : [.. arrTranPos.Select(point => (point?.Position ?? Vector3.Zero) with { Z = -1 })];
        m_CurrentPointLength = m_Points.Length;
        m_CurrentResolution = m_Resolution;
        m_ParticlePoints = new Particle[m_Resolution * (m_Points.Length - 1)];
        DrawPoint();
    }

    public void DrawPoint()
    {
        if (m_Points.Length < 2 || m_ParticlePoints is null || m_ParticleSystem is null) return;

        // Each line draws relative to itself, whichever line was made last.
        m_Transform = Transform;
        FunctionDraw draw = m_FunctionDrawDelegates[(int)m_DrawOption];
        FunctionColor colour = m_FunctionColorDelegates[(int)m_ColorOption];
        for (int segment = 0; segment < m_Points.Length - 1; segment++)
        {
            Vector3 step = (m_Points[segment + 1] - m_Points[segment]) / m_Resolution;
            for (int i = 0; i < m_Resolution; i++)
            {
                // With 3 points and a resolution of 10 there are 20 slots: segment 1, i 3 is slot
                // 13. Static colouring then reads the gradient at 13 / 20 = 0.65, so the gradient
                // spans the whole chain.
                int k = segment * m_Resolution + i;
                // A resolution raised since CreatePoints would run past the array; nothing is
                // written until OnFrame rebuilds it.
                if (k >= m_ParticlePoints.Length) return;

                // The emitter's particles live in the world: the line's own place is added back.
                Vector3 at = Transform.Position + draw(m_Points[segment], step, i);
                m_ParticlePoints[k] = new Particle(at, m_Size, Bytes(m_ColorLine.At(colour(k, m_ParticlePoints.Length))));
            }
        }

        m_ParticleSystem.Write(m_ParticlePoints);
    }

    // Start colours are kept as 8-bit colours.
    private static Colour Bytes(Colour colour) => new(Byte(colour.R), Byte(colour.G), Byte(colour.B), Byte(colour.A));

    private static float Byte(float channel) => MathF.Round(Maths.Clamp01(channel) * 255) / 255;

    protected override void OnCreate()
    {
        m_Transform = Transform;
        m_ParticleSystem = m_ParticleSystemRenderer = Object.Find<ParticleEmitter>();
        if (m_ParticleSystem is { } particles)
        {
            particles.Loops = false;
            particles.ScalesWithObject = true;
            particles.PlaysOnActivate = false;
            if (particles.Duration > 0.1f) Log.Error("Particle System duration may not work, DURATION must set zero.");
        }

        Transform.Rotation = Quaternion.Identity;
        CreatePoints();
    }

    protected override void OnActivate()
    {
        if (m_ParticleSystem is not null) DrawPoint();
    }

    protected override void OnDeactivate() => m_ParticleSystem?.Stop();

    protected override void OnFrame()
    {
        for (int i = 0; i < arrTranPos.Count && i < m_Points.Length; i++) m_Points[i] = (arrTranPos[i]?.Position ?? Vector3.Zero) with { Z = -1 };
        // CreatePoints makes one point from an empty list, so comparing with 0 would rebuild on
        // each frame.
        int points = Math.Max(1, arrTranPos.Count);
        if (m_Resolution != m_CurrentResolution || m_ParticlePoints is null || m_CurrentPointLength != points) CreatePoints();
        if (m_ParticlePoints is not null) m_ParticleSystem?.Write(m_ParticlePoints);
        DrawPoint();
    }
}
