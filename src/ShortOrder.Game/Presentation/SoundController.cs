/*
 * Silences and restores a scene by writing the Mute flag of its audio sources, which are gathered
 * afresh on each call so that objects added since are included. Start must run first, because it
 * fills the fields both calls use.
 */
namespace ShortOrder.Presentation;

/// <summary>Mutes or unmutes every audio source of its scene except its own interface and result sounds.</summary>
public sealed class SoundController : Game.GameBehaviour
{
    public static SoundController? instance => Live<SoundController>();

    public AudioSource[] temp = Array.Empty<AudioSource>();
    public AudioSource faild = null!;
    public AudioSource complete = null!;
    public SoundClip? FailedClip;
    public SoundClip? CompleteClip;

    private AudioSource _backGroundSound = null!;
    private AudioSource _button = null!;

    protected override void Start()
    {
        faild.Clip = FailedClip;
        complete.Clip = CompleteClip;
        // Children are found by position, 1 for the background and 0 for the button, so their
        // order in the scene matters.
        _backGroundSound = Owner.GetChild(1).Require<AudioSource>();
        _button = Owner.GetChild(0).Require<AudioSource>();
        Register(this);
    }

    public void StopSound()
    {
        _backGroundSound.Mute = true;
        temp = AllSources();
        foreach (var source in temp) source.Mute = true;
        // Must follow the loop, which mutes these three too when they are in the scene.
        _button.Mute = false;
        faild.Mute = false;
        complete.Mute = false;
    }

    public void ResumeSound()
    {
        _backGroundSound.Mute = false;
        temp = AllSources();
        // No earlier state is kept, so a source muted elsewhere is unmuted as well.
        foreach (var source in temp) source.Mute = false;
    }

    /// <summary>
    /// Also lifts the freeze CameraHandler sets after its introduction.
    /// </summary>
    public void Startplay() => TimeScale = 1;

    private AudioSource[] AllSources()
    {
        var scene = Owner.Scene ?? throw new InvalidOperationException($"'{Owner.Path}' is not in a scene");
        var list = new List<AudioSource>();
        foreach (var obj in scene.Root.Descendants()) list.AddRange(obj.GetComponents<AudioSource>());
        return list.ToArray();
    }
}
