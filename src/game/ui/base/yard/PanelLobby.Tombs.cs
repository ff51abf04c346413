namespace Trevost.Game;

// A tomb for each fallen soldier, for as long as the yard has room.
public sealed partial class PanelLobby
{
    /// <summary>The chance, in tenths, that a tomb is decorated.</summary>
    public int rateEffectTomb = 2;
    /// <summary>The plain and the decorated tomb. They share a parent, which has to stand at the canvas's centre.</summary>
    public UITomb srcTomb = null!, srcTombWidthEffect = null!;
    public List<TombPoint> listTombPoint = [];

    /// <summary>The slots that are still free.</summary>
    public readonly List<int> listRemainTomb = [];

    readonly List<UITomb> tombs = [];

    /// <summary>Lays the graveyard out from the profile.</summary>
    public void InitTombIndex()
    {
        tombs.ForEach(tomb => tomb.Node.Destroy());
        tombs.Clear();
        listRemainTomb.Clear();
        listRemainTomb.AddRange(Enumerable.Range(0, listTombPoint.Count));
        Profile.listSquadderDieInfo.ForEach(AddTomb);
    }

    public void AddNewTomb(SquadderDieInfo info)
    {
        UpdateUnitCount();
        if (listRemainTomb.Count == 0) return;

        info.tombIndex = (short)listRemainTomb[Rng.Range(0, listRemainTomb.Count)];
        AddTomb(info);
    }

    void AddTomb(SquadderDieInfo info)
    {
        if (listRemainTomb.Count == 0 || listTombPoint.ElementAtOrDefault(info.tombIndex) is not TombPoint point) return;

        UITomb tomb = (Rng.Range(0, 10) < rateEffectTomb ? srcTombWidthEffect : srcTomb).CopyBeside();
        tomb.Node.LocalScale = Vec3.One;
        tomb.Node.LocalPosition = point.pos / Canvas.UnitsPerPixel;
        tomb.SetData(info);
        listRemainTomb.Remove(info.tombIndex);

        // Tombs are kept from the back of the yard to the front, which is the order that they are drawn in.
        int inFront = tombs.FindIndex(other => other.LocalPosition.Y < tomb.LocalPosition.Y);
        if (inFront >= 0) tomb.Node.SiblingIndex = tombs[inFront].Node.SiblingIndex;
        tombs.Insert(inFront >= 0 ? inFront : tombs.Count, tomb);
    }
}
