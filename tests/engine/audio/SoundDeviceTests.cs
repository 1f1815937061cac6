namespace Engine.Tests;

public sealed class SoundDeviceTests
{
    [IsolatedFact]
    public void Music_that_began_before_the_device_did_is_heard()
    {
        using var host = new HeadlessHost();
        var music = BuiltIn.Require<SoundClip>(BuiltIn.PathsUnder("Audio/Music").First());
        SceneObject.Create("Music").Add(new SoundSource { Clip = music }).Play();
        var samples = new float[Mixer.SampleRate];

        host.Await(
            () =>
            {
                Mixer.Pull(samples);
                return samples.Any(sample => sample != 0);
            },
            seconds: 10
        );
    }
}
