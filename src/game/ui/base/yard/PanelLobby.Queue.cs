namespace Trevost.Game;

// The queue of volunteers. Only as many figures as fit on the screen stand for the profile's count.
public sealed partial class PanelLobby
{
    /// <summary>Just off the left edge of the screen, in world units.</summary>
    const float QueueEndX = -3.4f;
    /// <summary>Figures are field sprites, which a canvas shrinks to a hundredth.</summary>
    const float FigureScale = 100f;
    /// <summary>Gives every figure a y of its own, so that two never swap in the draw order.</summary>
    const float DepthStep = 0.00001f;
    const int MaxVolunteerIndex = 100;
    const int TrickleUpTo = 6;
    const float MinTrickleSeconds = 10f, MaxTrickleSeconds = 15f;

    /// <summary>Marks the head of the queue; its parent holds every figure.</summary>
    public UIVolunteer srcVolunteer = null!;
    public UIVolunteer[] srcVolunteers = [];
    /// <summary>The gaps between figures, in hundredths of a unit.</summary>
    public KTDefine.MinMaxI interval = new(22, 34);

    /// <summary>The figures in the queue, head first.</summary>
    public readonly List<UIVolunteer> listVolunteer = [];

    int volunteerIndex;

    /// <summary>A gap between two figures, in world units.</summary>
    public float DrawSpacing() => Rng.Range(interval.min, interval.max) * 0.01f;

    /// <summary>Adds figures at the tail: at their places when the lobby is first shown, else walking in.</summary>
    public void AddVolunteer(int count, bool isInit)
    {
        float place = listVolunteer.Count == 0 ? srcVolunteer.Position.X : listVolunteer[^1].endPos.X - DrawSpacing();
        float entrance = QueueEndX;
        for (int i = 0; i < count && place >= QueueEndX; i++)
        {
            UIVolunteer figure = CreateFigure(isInit ? place : entrance);
            if (isInit) figure.StandHere();
            else figure.SetToMove(figure.Position with { X = place }, false);

            float gap = DrawSpacing();
            place -= gap;
            entrance -= gap;
            volunteerIndex++;
        }

        if (volunteerIndex > MaxVolunteerIndex) volunteerIndex = 0;
    }

    /// <summary>Counts volunteers off at the head, whose figures the caller now moves, and closes the queue up.</summary>
    public void RemoveVolunteer(int count)
    {
        Profile.countVolunteer -= count;
        listVolunteer.RemoveRange(0, count);
        UpdateVolunteerCount(Profile.countVolunteer);

        int standing = listVolunteer.Count;
        float place = srcVolunteer.Position.X;
        float entrance = standing > 0 ? listVolunteer[^1].Position.X : QueueEndX;
        for (int i = 0; i < Profile.countVolunteer && (i < standing || place >= QueueEndX); i++)
        {
            UIVolunteer figure = i < standing ? listVolunteer[i] : CreateFigure(entrance);
            figure.Node.Name = FigureName(i);
            figure.SetToMove(figure.Position with { X = place }, false);

            float gap = DrawSpacing();
            place -= gap;
            if (i >= standing) entrance -= gap;
        }
    }

    /// <summary>Puts the figures back in their idle animation after the yard was hidden.</summary>
    public void UpdateDirection()
    {
        foreach (UIVolunteer figure in listVolunteer.Present()) figure.SetDefaultTrigger();
    }

    UIVolunteer CreateFigure(float x)
    {
        Vec3 head = srcVolunteer.Position;
        UIVolunteer figure = srcVolunteers[Rng.Range(0, srcVolunteers.Length)].Copy(srcVolunteer.Node.Parent);
        figure.Node.Name = FigureName(listVolunteer.Count);
        figure.Node.LocalScale = Vec3.One * FigureScale;
        figure.Node.Position = head with { X = x, Y = head.Y + volunteerIndex * DepthStep };
        figure.SetActive(true);
        listVolunteer.Add(figure);
        return figure;
    }

    static string FigureName(int index) => $"volunteer_{index:000}";

    /// <summary>Lets volunteers trickle in while the queue is short.</summary>
    IEnumerator<Wait> AddNormalVolunteer()
    {
        // The yard is shown just before the state becomes the lobby.
        yield return Wait.Frame;
        while (true)
        {
            if (Game.IsState(GameState.Lobby) && Profile.countVolunteer < TrickleUpTo)
            {
                UpdateVolunteerCount(++Profile.countVolunteer);
                AddVolunteer(1, false);
                Game.isUserSave = true;
            }
            yield return Wait.Seconds(Rng.Range(MinTrickleSeconds, MaxTrickleSeconds));
        }
    }
}
