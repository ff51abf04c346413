namespace Trevost.Engine;

/// <summary>A row of a <see cref="RecyclingList"/>.</summary>
public interface IListRow
{
    void ShowItem(int index);
}
