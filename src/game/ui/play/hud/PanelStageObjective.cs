namespace Trevost.Game;

/// <summary>The checklist of the running objectives. Its rows follow the row template and the primary header.</summary>
public sealed class PanelStageObjective : Component
{
    public UIStageObjectiveElement srcElement = null!;

    /// <summary>The label of the secondary header; its parent is the header, a sibling of the rows.</summary>
    public Label textSecondary = null!;

    /// <summary>The HUD button that shows and hides the panel.</summary>
    public Toggle toggleButton = null!;

    readonly List<UIStageObjectiveElement> listObjective = [];

    protected override void OnCreate() => srcElement.SetActive(false);

    public void Open(bool isOn)
    {
        SetActive(isOn);
        toggleButton.SetActive(isOn);
        toggleButton.SetSilently(isOn);
    }

    public void CreateObjective(StageObjective objective)
    {
        var row = srcElement.CopyBeside();
        row.SetObjective(objective);
        listObjective.Add(row);

        var header = textSecondary.Node.Parent!;
        if (objective.IsOrderType(StageObjective.OrderType.Primary)) row.Node.SiblingIndex = header.SiblingIndex;
        header.SetActive(listObjective.Exists(other => other.Node.SiblingIndex > header.SiblingIndex));
    }

    /// <summary>Removes every row.</summary>
    public void ClearObjective()
    {
        foreach (var row in listObjective) row.Node.Destroy();
        listObjective.Clear();
    }

    public void UpdateObjective(StageObjective objective)
    {
        foreach (var row in RowsOf(objective)) row.UpdateObjective();
    }

    public void ClearObjective(StageObjective objective)
    {
        foreach (var row in RowsOf(objective)) row.ClearObjective();
    }

    public void UnClearObjective(StageObjective objective)
    {
        foreach (var row in RowsOf(objective)) row.UnClearObjective();
    }

    public void CancelObjective(StageObjective objective)
    {
        foreach (var row in RowsOf(objective)) row.CancelObjective();
    }

    IEnumerable<UIStageObjectiveElement> RowsOf(StageObjective objective) =>
        listObjective.Where(row => row.objective == objective);
}
