/*
 * Draws one objective as a title with a tick box, and with progress where there is something to
 * count. SetObjective binds the row, and UpdateObjective rewrites its text and width from the
 * objective's current numbers. The other methods set the colour, tick and strike line.
 */
namespace Trevost.Game;

/// <summary>One row of the objective checklist.</summary>
public sealed class UIStageObjectiveElement : Component
{
    /// <summary>Room for the tick box, in reference pixels.</summary>
    const float TickWidth = 14f;

    public UiRect rt = null!;
    public Toggle toggle = null!;
    public Label title = null!;

    /// <summary>The line that strikes the row through.</summary>
    public Image? imgCancel;

    [RunTime] public StageObjective? objective;

    public void SetObjective(StageObjective shown)
    {
        objective = shown;
        imgCancel.SetActiveIfAny(false);
        UpdateObjective();
    }

    public void UpdateObjective()
    {
        if (objective == null) return;

        title.Text = Describe(objective);
        // The row is as wide as its text plus the tick box: a title of 120 makes a row of 134.
        rt.SizeDelta = rt.SizeDelta with { X = title.PreferredWidth + TickWidth };
    }

    static string Describe(StageObjective objective)
    {
        int targets = objective.GetObjectListCount();
        if (objective.checkCountMax <= 1 && targets < 2) return objective.title;

        bool countsSurvivors = objective.IsObjectiveType(StageObjective.ObjectiveType.Escort)
            || objective.IsOption(StageObjective.Option.CountOneClear);
        // Where survivors count, the dead lower the total: 5 targets with 2 dead and 1 checked
        // show (1/3).
        int total = countsSurvivors ? targets - objective.dieCount : objective.checkCountMax;
        return $"{objective.title} ({objective.checkObjectCount}/{total})";
    }

    public void ClearObjective()
    {
        // Refreshed first, so that the greyed row carries the final count.
        UpdateObjective();
        title.Color = Color.Gray;
        toggle.IsOn = true;
    }

    public void UnClearObjective()
    {
        title.Color = Color.White;
        toggle.IsOn = false;
    }

    public void CancelObjective()
    {
        title.Color = Color.Gray;
        if (imgCancel == null) return;

        // Takes the row's present width, so that the line spans the text as last written.
        imgCancel.Rect.SizeDelta = imgCancel.Rect.SizeDelta with { X = rt.SizeDelta.X };
        imgCancel.SetActive(true);
    }
}
