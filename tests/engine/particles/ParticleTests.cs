/*
 * Runs emitters through stretches of game time and checks how many particles live, where they are
 * and when an emitter has finished. Create puts each emitter on a new object, and the test then
 * plays, pauses or rewrites it between runs of the host.
 */
namespace Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_stream_emits_at_its_rate_holds_while_paused_and_dies_out_after_a_stop()
    {
        var stream = Create(new() { Rate = 30, Lifetime = 2 });
        _host.Run(1);
        Assert.InRange(stream.ParticleCount, 29, 30);

        stream.Pause();
        // Longer than the lifetime of 2, so particles that aged during the pause would be gone.
        _host.Run(5);
        Assert.InRange(stream.ParticleCount, 29, 30);

        stream.Stop();
        // The newest particle was born just before second 1 of playing time and dies by second 3.
        // This run ends at 1.5, with particles still alive, and the next at 3.1, with none.
        _host.Run(0.5f);
        Assert.True(stream.IsPlaying);
        _host.Run(1.6f);
        Assert.True(stream.IsFinished);
    }

    [Fact]
    public void A_burst_fires_once_a_play_and_not_when_a_paused_game_resumes()
    {
        var burst = Create(
            new()
            {
                Bursts = [new(8)],
                Loops = false,
                PlaysWhenEnabled = false,
                Duration = 0.1f,
            }
        );
        // The emitter has not been started, so this Play merely undoes the Pause and the burst
        // stays unfired. The second Play is the one that starts it.
        burst.Pause();
        burst.Play();
        _host.Run(0.5f);
        Assert.Equal(0, burst.ParticleCount);

        burst.Play();
        _host.Run(0.5f);
        Assert.Equal(8, burst.ParticleCount);
    }

    [Fact]
    public void Written_particles_go_where_they_are_sent_and_keep_their_seeds()
    {
        var emitter = Create(
            new()
            {
                InWorldSpace = true,
                Lifetime = 2,
                StartSpeed = (100, 200),
            }
        );
        emitter.Transform.Position = new(300, 0, 0);
        emitter.Emit(5);
        var buffer = new Particle[5];
        Assert.Equal(5, emitter.GetParticles(buffer));
        foreach (ref var particle in buffer.AsSpan())
            particle.Velocity = new(0, 60, 0);
        // This particle dies during the run. The other four must remain in their order, each moved
        // by 60 in one second.
        buffer[1].RemainingLife = 0.1f;
        emitter.SetParticles(buffer);
        // Particles in world space must stay around x = 300 when their emitter moves away.
        emitter.Transform.Position = Vector3.Zero;
        _host.Run(1);

        var living = emitter.Particles.ToArray();
        Assert.Equal(5, buffer.DistinctBy(particle => particle.Seed).Count());
        Assert.Equal(buffer.Where((_, i) => i != 1).Select(p => p.Seed), living.Select(p => p.Seed));
        Assert.All(living, particle => Assert.Equal(0, Vector3.Distance(new(300, 60, 0), particle.Position), 0.01));
    }

    private static ParticleEmitter Create(ParticleEmitter emitter) => SceneObject.Create("Emitter").Add(emitter);
}
