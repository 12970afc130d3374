/*
 * Keeps two banks of audio sources, five for effects and one for music, and routes them through a
 * mixer whose volumes follow the settings. OnCreated builds the banks and starts a routine that
 * loads two clip tables; once both have answered, the manager reports ready and subscribes to the
 * settings. Clips requested by id are looked up in those tables, so a request made before its
 * table has arrived is dropped silently. Attack sounds wait in a list that OnLateFrame empties as
 * they fall due. Music is faded on the source's own volume, apart from the mixer's volume.
 */
namespace Stonemark;

/// <summary>Plays every effect and the looping music, at the volumes in the settings.</summary>
public sealed class AudioManager : StaticReference<AudioManager>, IManager
{
    public const string SfxVolumeParameter = "SFXVolume";
    public const string AmbienceVolumeParameter = "AmbienceVolume";

    private const int SFX_BANKS_COUNT = 5;
    private const int AMBIENCE_BANKS_COUNT = 1;
    private const float AmbienceSourceVolume = 0.25f;
    private const float FadeSeconds = 1;
    private const float LoudestSfxDecibels = 0;
    private const float LoudestAmbienceDecibels = -10;

    public required AudioMixer masterMixer;
    public required AudioMixerGroup sfxMixerGroup;
    public required AudioMixerGroup ambienceMixerGroup;

    private readonly List<AudioSource> sfxBanks = [];
    private readonly List<AudioSource> ambienceBanks = [];

    // A crowd attacks several times a frame, and each attack is heard a little after it begins: the sounds wait here
    // rather than in a scheduled call apiece.
    private readonly List<(double DueTime, AudioClip Clip)> attackSounds = [];
    /// <summary>
    /// Both keys start as false, so a first table that answers at once cannot make the manager
    /// ready before the second.
    /// </summary>
    private readonly Dictionary<string, bool> audioClipsLoaded = new()
    {
        [AudioClipRelationships.KEY] = false,
        [CreatureAudioClipRelationships.KEY] = false,
    };

    private bool isManagerReady;
    private AudioClipRelationships? audioClips;
    private CreatureAudioClipRelationships? creatureAudioClips;

    public bool IsManagerReady() => isManagerReady;

    public void LoadAudioClips() => StartRoutine(LoadClipTables());

    public void PlaySFX(EAudioClip clip) => PlaySFX(ClipOf(clip));

    public void PlaySFX(AudioClip? clip)
    {
        if (clip is not null)
        {
            // Taking a source stops it first, so a sixth effect while five are playing cuts off
            // the one in the first source.
            TakeSource(sfxBanks).PlayOneShot(clip);
        }
    }

    public void PlayCreatureAttackSound(int id)
    {
        // No table, no row for the id or a row without a clip all mean no sound. With Time.Elapsed
        // at 10 and a delay of 0.3, the clip starts in the first late frame at or after 10.3.
        if (creatureAudioClips?.GetAudioClip(id) is { attackClip: { } clip } row)
        {
            attackSounds.Add((Time.Elapsed + row.attackTriggerDelay, clip));
        }
    }

    public void PlayAmbience(EAudioClip clip)
    {
        if (ClipOf(clip) is not { } music)
        {
            return;
        }

        var source = TakeSource(ambienceBanks);
        source.Clip = music;
        source.Loop = true;
        source.Play();
        Fade(source, from: 0, to: AmbienceSourceVolume);
    }

    public void StopAmbience(EAudioClip audioClip)
    {
        // From where it is: a stop during the fade-in, or a second stop during the fade-out, must not swell the music.
        if (AmbienceHolding(audioClip) is { IsPlaying: true } source)
        {
            Fade(source, from: source.Volume, to: 0).OnComplete(source.Stop);
        }
    }

    public void PauseAmbience(EAudioClip audioClip)
    {
        if (AmbienceHolding(audioClip) is { IsPlaying: true } source)
        {
            source.Pause();
        }
    }

    public void UnpauseAmbience(EAudioClip audioClip) => AmbienceHolding(audioClip)?.Resume();

    protected override void OnLateFrame()
    {
        // Compacts the list in one pass and keeps its order: entries still waiting slide down over
        // those that were played. Of three entries with only the second due, the third moves to
        // index 1, kept ends at 2 and the last slot is removed.
        var kept = 0;
        for (var i = 0; i < attackSounds.Count; i++)
        {
            if (Time.Elapsed >= attackSounds[i].DueTime)
            {
                PlaySFX(attackSounds[i].Clip);
            }
            else
            {
                attackSounds[kept++] = attackSounds[i];
            }
        }

        attackSounds.RemoveRange(kept, attackSounds.Count - kept);
    }

    protected override void OnCreated()
    {
        CreateSources(sfxBanks, SFX_BANKS_COUNT, "audio_bank_sfx_", sfxMixerGroup, volume: 1);
        CreateSources(ambienceBanks, AMBIENCE_BANKS_COUNT, "audio_bank_ambience_", ambienceMixerGroup, AmbienceSourceVolume);
        LoadAudioClips();
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        SettingsStore.GetSettings().Unsubscribe(HandleSettingsChange);
        base.OnDestroyed();
    }

    /// <summary>The first free source; when all are busy, the first one is cut off.</summary>
    private static AudioSource TakeSource(List<AudioSource> bank)
    {
        var source = bank.Find(static candidate => !candidate.IsPlaying) ?? bank[0];
        source.Stop();
        return source;
    }

    private static Tween Fade(AudioSource source, float from, float to)
    {
        // Ends the previous fade first: two tweens would both write the volume, and the completion
        // of an old fade-out could stop music that has just begun.
        source.KillTweens();
        return Tween.Value(source, () => source.Volume, volume => source.Volume = volume, to, FadeSeconds).From(from);
    }

    private void CreateSources(List<AudioSource> bank, int count, string namePrefix, AudioMixerGroup output, float volume)
    {
        for (var i = 0; i < count; i++)
        {
            bank.Add(new AudioSource { Output = output, Volume = volume });
            new SceneObject(namePrefix + i).With(bank[i]).SetParent(SceneObject);
        }
    }

    private AudioClip? ClipOf(EAudioClip id) => id == EAudioClip.None ? null : audioClips?.GetAudioClip(id);

    /// <summary>
    /// Matches by clip, and nothing here clears the clip when the music stops: callers that need it
    /// to be sounding check IsPlaying too.
    /// </summary>
    private AudioSource? AmbienceHolding(EAudioClip id) =>
        ClipOf(id) is { } clip ? ambienceBanks.Find(source => source.Clip == clip) : null;

    private IEnumerable<Wait> LoadClipTables()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => AssetsManager.isManagerReady);

        Load<AudioClipRelationships>(AudioClipRelationships.KEY, table => audioClips = table);
        Load<CreatureAudioClipRelationships>(CreatureAudioClipRelationships.KEY, table => creatureAudioClips = table);
    }

    // A table that fails to load still counts as answered: the game goes on without those sounds.
    private void Load<T>(string key, Action<T?> store)
        where T : class => AssetsManager.Instance.LoadAsset<T>(key, table =>
    {
        store(table);
        audioClipsLoaded[key] = true;
        // The tables may answer in either order; whichever completes the pair does this.
        // LoadAudioClips can be called again, and the ready check keeps that from subscribing a
        // second time.
        if (!isManagerReady && !audioClipsLoaded.ContainsValue(false))
        {
            isManagerReady = true;
            SettingsStore.GetSettings().Subscribe(HandleSettingsChange);
        }
    });

    private void HandleSettingsChange(Settings settings)
    {
        SetVolume(SfxVolumeParameter, settings.AudioSettings.SfxVolume, LoudestSfxDecibels);
        SetVolume(AmbienceVolumeParameter, settings.AudioSettings.AmbienceVolume, LoudestAmbienceDecibels);
    }

    /// <summary>
    /// The setting runs linearly in decibels from SilentDecibels to the loudest level: for
    /// ambience, 1 gives -10 dB and 0.5 the midpoint between SilentDecibels and -10. Values out of
    /// range are clamped, so 1.4 counts as 1.
    /// </summary>
    private void SetVolume(string parameter, float volume, float loudestDecibels) =>
        masterMixer.SetVolume(parameter, float.Lerp(AudioMixerGroup.SilentDecibels, loudestDecibels, Math.Clamp(volume, 0, 1)));
}
