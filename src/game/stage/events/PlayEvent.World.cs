/*
 * Carries out the actions that reach past the units: music and sounds, the camera, listed scenery
 * and spawners, and screen elements such as dialogue. The methods read the event's shared
 * settings, so iValue, fValue and strValue change meaning from one action to the next. Two actions
 * finish later: the dialogue and the hold bar are handed EndEventCallback, which starts end events
 * once it is called.
 */
namespace Trevost.Game;

// Actions on sound, the camera, the scenery and the screens.
public sealed partial class PlayEvent
{
    const int FollowAnchor = 0;

    /// <summary>
    /// Only the first entry counts; when it is null, later entries are not tried.
    /// </summary>
    Node? FirstObject => objects.FirstOrDefault();
    Node FirstObjectOrSelf => FirstObject != null ? FirstObject : Node;
    SpriteSlider? HoldBar => FirstObject != null ? FirstObject.Get<SpriteSlider>() : null;

    void PlayMusic()
    {
        if (clip != null) SoundManager.instance.MusicPlayDefault(clip, bValue);
    }

    void PlaySound()
    {
        if (clip == null) return;

        if (iValue != 0) SoundManager.instance.PlayClip3D(clip, Position);
        else SoundManager.instance.PlayClip2D(clip);
    }

    void MoveCamera()
    {
        Node? subject = targetType == TargetType.CurrentCharacter ? Game.currentPlayer.Node : FirstObject;
        if (subject == null) return;

        Game.gameCamera.SetEventMove(true, fValue);
        Game.gameCamera.SetPositionObject(FollowAnchor, subject);
    }

    void ReturnCamera()
    {
        // The event move is ended even when there is no player unit to follow.
        Game.gameCamera.SetEventMove(false, fValue);
        Character? player = Game.GetCurrentPlayCharacter();
        if (player != null) Game.gameCamera.SetPositionObject(FollowAnchor, player.Node);
    }

    /// <summary>
    /// For squads a vehicle stands in for its members; the default case hands out the live list,
    /// not a copy.
    /// </summary>
    IEnumerable<Node> NodesToSwitch() => targetType switch
    {
        TargetType.CurrentSquad or TargetType.AllPlayer => SquadsOnField().Select(unit => unit.Node),
        TargetType.TargetObject => targetObject != null ? [targetObject] : [],
        _ => objects,
    };

    void Animate(bool isStart)
    {
        foreach (Animator animator in objects.Carrying<Animator>())
        {
            // Stopping only fires the trigger and leaves the animator enabled.
            if (isStart) animator.Enabled = true;
            if (strValue != "") animator.SetTrigger(strValue);
        }
    }

    void PullObjects()
    {
        foreach (Node node in objects.Present()) Tween.Move(node, Position, fValue);
    }

    void Retag()
    {
        foreach (Node node in objects.Present()) node.Tag = strValue;
    }

    void DestroyObjects()
    {
        foreach (Node node in objects.Present()) node.Destroy();
    }

    void RunSpawners()
    {
        foreach (SpawnObject spawner in objects.Carrying<SpawnObject>().Where(spawner => spawner.ActiveInScene))
        {
            // Each spawner draws its own delay: with 3, one may get 0.4 and the next 2.7. At 0 the
            // spawner's begin time is left alone.
            if (targetActionDelay > 0f) spawner.SetBeginTime(Rng.Range(0f, targetActionDelay));
            spawner.Run();
        }
    }

    void SoundSirens()
    {
        foreach (Siren siren in objects.Carrying<Siren>()) siren.Run();
    }

    void OpenPrisons()
    {
        foreach (Prison prison in objects.Carrying<Prison>()) prison.Open();
    }

    void StartHolding()
    {
        SpriteSlider? bar = HoldBar;
        if (bar == null) return;

        bar.SetActive(true);
        bar.SetValue(0f, fValue);
        // For a hold area the callback runs just the end events of type EndCallback, then hides
        // this event; End runs the others.
        bar.RunSlider(EndEventCallback);
    }

    void StopHolding()
    {
        SpriteSlider? bar = HoldBar;
        if (bar != null) bar.Stop();
    }

    void OpenDialogue()
    {
        // Below 1 nothing opens and no callback is handed over, and End leaves a dialogue's end
        // events to that callback.
        if (iValue >= 1) UIManager.instance.panelDialogue.Open(iValue, false, EndEventCallback);
    }

    void ShowTip()
    {
        Node? tip = UIManager.instance.panelTutorial.ElementAtOrDefault(iValue);
        if (tip != null) tip.SetActive(true);
    }

    void ShowBubble()
    {
        SkillMessage bubble = ResourceManager.instance.pfSpeechBubble.Copy().Require<SkillMessage>();
        bubble.OnSkillMessageSimple(Game.currentPlayer, strValue, 0f, fValue);
        bubble.Node.LocalPosition = v3Value;
    }
}
