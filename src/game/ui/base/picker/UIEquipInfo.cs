namespace Trevost.Game;

/// <summary>One gear slot of the loadout screen.</summary>
public sealed class UIEquipInfo : Component
{
    const float FrameBorder = 1f;

    /// <summary>The <see cref="EquipType"/> of an equipment slot, or the position of an accessory slot.</summary>
    public int type;
    public Image imgItem = null!;
    public Label textName = null!;

    [RunTime] public GearItemBaseData? data;

    /// <summary>The button on the same node.</summary>
    public Button button => Require<Button>();
    public UiRect rt => Node.Rect;

    /// <summary>Shows an item or an empty slot; the specialty's default looks like any other item.</summary>
    public void SetData(GearItemBaseData? item, bool isDefault)
    {
        data = item;
        imgItem.SetActive(item != null);
        textName.SetActive(item != null);
        if (item == null) return;

        imgItem.SetNativeSprite(item.baseImage);
        textName.ShowItemName(item);
    }

    public void SetSelect(UiRect rtSelect) => rtSelect.Node.Surround(Node, FrameBorder);

    public void SetSelect(FollowPosition follow)
    {
        follow.followObject = Node;
        follow.UpdatePosition();
        follow.Node.Rect.Size = rt.Size + Vec2.One * (FrameBorder * 2f);
        follow.SetActive(true);
    }
}
