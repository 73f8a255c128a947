/*
 * Runs one emitter on game time beside one on real time and compares their particle counts while
 * game time is stopped, the rate is set to zero and the particles are cleared.
 */
namespace Korvanta.Platform.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void EmittersMakeTheirRateInTheirOwnTimeAndKeepAGivenStartRotation()
    {
        using HeadlessHost host = Sandbox.Start();
        host.OpenWritten("""
            children:
              Game: { ParticleEmitter: { rate: 10, duration: 5, lifetime: 9, startRotation: 1.5 } }
              Real: { ParticleEmitter: { rate: 10, duration: 5, lifetime: 9, inRealTime: true } }
            """);
        ParticleEmitter game = Scene.Find("Game")!.Get<ParticleEmitter>(), real = Scene.Find("Real")!.Get<ParticleEmitter>();

        // Ten a second gives 10, or 9 if the last is not yet due at the final frame. The lifetime
        // of 9 outlasts the three seconds run here, so no particle is lost to age.
        host.Seconds(1);
        Assert.InRange(game.Particles.Length, 9, 10);
        Assert.All(game.Particles.ToArray(), particle => Assert.Equal(1.5f, particle.Rotation));

        Clock.Scale = 0;
        host.Seconds(1);
        Assert.InRange(game.Particles.Length, 9, 10);
        Assert.InRange(real.Particles.Length, 19, 20);

        game.Rate = 0;
        Clock.Scale = 1;
        host.Seconds(1);
        Assert.InRange(game.Particles.Length, 9, 10);
        // Emit adds its three without a frame and at rate zero, so 9 or 10 become 12 or 13.
        game.Emit(3);
        Assert.InRange(game.Particles.Length, 12, 13);
        game.Clear();
        Assert.Equal(0, game.Particles.Length);
    }
}
