/*
 * Does its work in OnAnimate: it starts the first clip if there is none, uses the queued triggers,
 * loads the clip's tracks into channels, advances the time, shows the values and raises the events
 * that are due. SetTrigger and Play only record what is wanted, and the properties change when
 * OnAnimate next runs. Channels are opened once per track name and kept across clips, while the
 * driven list holds those of the clip last loaded.
 */
namespace Trevost.Engine;

/// <summary>Plays one clip of a set at a time on its node and what is under it, switching on triggers.</summary>
[Shorthand(nameof(Set))]
public sealed class Animator : Component
{
    public AnimationSet Set = new();

    /// <summary>Stands for {skin} in the clips' sprite names, so that one set serves many figures.</summary>
    public string Skin = "";

    /// <summary>0 freezes the pose; a new clip or facing still shows.</summary>
    public float Speed = 1;

    /// <summary>Runs on while the game is paused.</summary>
    public bool Unscaled;

    readonly List<string> triggers = [];
    /// <summary>
    /// By track name. A null entry is a track to skip, such as one for an optional node that is
    /// missing, and it is not looked up again.
    /// </summary>
    readonly Dictionary<string, Channel?> channels = [];
    readonly List<Channel> driven = [];
    AnimationClip? clip;
    /// <summary>
    /// The clip whose tracks were loaded last. Stop leaves it set, so that the next Load can still
    /// release what that clip held.
    /// </summary>
    AnimationClip? shownClip;
    string? facing;
    float time;
    int nextEvent;
    bool needsLoading;
    bool isAtRest;

    /// <summary>Counts every start of a clip, so that an event can be seen to have cut its own clip short.</summary>
    int takes;

    public string StateName { get; private set; } = "";

    public bool HasState(string name) => Set.clips.ContainsKey(name);
    public bool IsInState(string name) => StateName == name;

    /// <summary>Takes effect when the animator next runs. An unknown trigger is ignored.</summary>
    public void SetTrigger(string trigger)
    {
        // Removed first, so a trigger set twice waits once, in its latest place.
        triggers.Remove(trigger);
        triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    /// <summary>
    /// Starting partway skips the events before that moment: at 0.25 of a 2-second clip the time is
    /// 0.5, and an event at 0.5 is still raised.
    /// </summary>
    public void Play(string state, float normalizedTime = 0)
    {
        if (!Set.clips.TryGetValue(state, out var wanted)) return;

        (clip, StateName, time, nextEvent) = (wanted, state, wanted.length * Maths.Repeat(normalizedTime, 1), 0);
        while (nextEvent < wanted.Events.Length && wanted.Events[nextEvent].Time < time) nextEvent++;
        needsLoading = true;
        takes++;
    }

    /// <summary>Puts back everything that clips have changed, and begins again with the first.</summary>
    public void Rebind()
    {
        triggers.Clear();
        Stop();
        foreach (var channel in channels.Values.ToArray()) channel?.Rewind();
    }

    public override IEnumerable<string> FindProblems()
    {
        foreach (var (name, candidate) in Set.clips)
        {
            if (candidate.next != "" && !HasState(candidate.next))
            {
                yield return $"clip \"{name}\" goes on to \"{candidate.next}\"; add that clip";
            }

            foreach (var (track, keys) in candidate.tracks)
            {
                foreach (string way in Set.facings.DefaultIfEmpty(""))
                {
                    string drawn = PictureFacing(candidate, way);
                    // Loading a newly opened channel reads the keys for this facing but sets no
                    // property.
                    ContentCheck.Attempt(() => Channel.Open(Node, track, keys)?.Load(candidate, track, Skin, drawn));
                }
            }
            foreach (var call in candidate.Events) ContentCheck.Attempt(() => call.Receivers(Node));
        }
    }

    protected override void OnDisable()
    {
        // Switching off only the component keeps the clip and its time; hiding the node forgets
        // them, so the first clip plays when it returns.
        if (!ActiveInScene) Stop();
    }

    protected override void OnAnimate()
    {
        // Comes before the triggers, as Enter needs a clip to be set. With an empty set ClipFor
        // finds nothing, so Enter is not reached.
        if (clip is null && Set.clips.Count > 0) Play(Set.clips.First().Key);
        if (triggers.Count > 0) UseTriggers();
        if (clip is null || (isAtRest && !needsLoading)) return;

        var playing = clip;
        if (needsLoading) Load(playing);
        time += (Unscaled ? Time.UnscaledDelta : Time.Delta) * Speed;
        bool hasEnded = time + Maths.Tiny >= playing.length;
        float overrun = time - playing.length;
        if (hasEnded) time = playing.length;

        // Noted before values are shown and events raised, since either may lead to Play or Stop.
        // The old clip's remaining events are then dropped, and the new clip's time is left alone.
        int take = takes;
        for (int i = 0; i < driven.Count; i++) driven[i].Show(time);
        while (take == takes && nextEvent < playing.Events.Length && playing.Events[nextEvent].Time <= time)
        {
            playing.Events[nextEvent++].Raise(Node);
        }
        if (take != takes || !hasEnded) return;

        // The overrun carries into the next round: with a length of 1, a time of 1.08 goes on from
        // 0.08. Max is needed because Tiny can end a clip slightly early, which makes the overrun
        // negative.
        if (playing.loop && playing.length > 0) (time, nextEvent) = (MathF.Max(0, overrun) % playing.length, 0);
        else if (playing.next != "") Play(playing.next);
        else isAtRest = true;
    }

    void Stop()
    {
        (clip, StateName, facing) = (null, "", null);
        takes++;
    }

    void UseTriggers()
    {
        // Waiting triggers move to the front in their order and the rest are cut off: if only the
        // third of three waits, it goes to index 0 and two are removed.
        int kept = 0;
        for (int i = 0; i < triggers.Count; i++)
        {
            string trigger = triggers[i];
            if (Set.facings.Contains(trigger))
            {
                needsLoading |= facing != trigger;
                facing = trigger;
            }
            else if (clip is not null && clip.freeze.Contains(trigger))
            {
                Speed = 0;
            }
            else if (Set.ClipFor(trigger) is { } state && !Enter(state, trigger))
            {
                triggers[kept++] = trigger;
            }
        }
        triggers.RemoveRange(kept, triggers.Count - kept);
    }

    /// <summary>False when the trigger has to wait for a clip that will end by itself.</summary>
    bool Enter(string state, string trigger)
    {
        // A refused trigger is dropped when the clip has no next one to wait for; otherwise it
        // stays queued and is tried again.
        if (clip!.only is { } accepted && !accepted.Contains(trigger)) return clip.next == "";

        // A looping clip is not restarted by its own trigger, but one that does not loop starts
        // over.
        if (state != StateName || !clip.loop) Play(state);
        return true;
    }

    void Load(AnimationClip wanted)
    {
        (needsLoading, isAtRest) = (false, false);
        var previous = shownClip;
        shownClip = wanted;
        if (previous is not null && previous != wanted)
        {
            foreach (string track in previous.tracks.Keys)
            {
                // Tracks that both clips have stay held, so their channels still remember the
                // value from before the first of them.
                if (!wanted.tracks.ContainsKey(track)) channels.GetValueOrDefault(track)?.Release(previous.keep);
            }
        }

        driven.Clear();
        string pictureFacing = PictureFacing(wanted, facing ?? (Set.facings is [var first, ..] ? first : ""));
        foreach (var (track, keys) in wanted.tracks)
        {
            try
            {
                if (!channels.TryGetValue(track, out var channel)) channels[track] = channel = Channel.Open(Node, track, keys);
                channel?.Load(wanted, track, Skin, pictureFacing);
                if (channel is not null) driven.Add(channel);
            }
            catch (ContentException problem)
            {
                // Takes the track out of later loads, so its problem is reported once.
                channels[track] = null;
                ContentCheck.Report(problem);
            }
        }
    }

    /// <summary>
    /// The clip's own alias wins over the set's, and a facing with neither stands for itself.
    /// </summary>
    string PictureFacing(AnimationClip playing, string way) =>
        playing.alias.GetValueOrDefault(way) ?? Set.alias.GetValueOrDefault(way, way);
}
