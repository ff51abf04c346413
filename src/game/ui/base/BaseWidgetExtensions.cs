namespace Trevost.Game;

/// <summary>Ways of filling labels and pictures, and of marking cards, that the base's screens share.</summary>
public static class BaseWidgetExtensions
{
    /// <summary>Sets a label's text and shows it, or hides it when there is nothing to say.</summary>
    public static void ShowText(this Label label, string text)
    {
        label.Text = text;
        label.SetActive(text != "");
    }

    /// <summary>Shows an item's name in the colour of its grade.</summary>
    public static void ShowItemName(this Label label, GearItemBaseData item)
    {
        label.Color = GameOption.instance.GetItemColor(item.grade);
        label.ShowText(item.name);
    }

    /// <summary>Shows an item's effect on hit points, green or red, or hides the line when it has none.</summary>
    public static void ShowHpBonus(this Label label, int hp)
    {
        label.Color = hp > 0 ? Color.Green : Color.Red;
        label.ShowText(hp == 0 ? "" : $"HP {hp:+0;-0}");
    }

    /// <summary>Changes a picture and gives it the size that it was drawn at.</summary>
    public static void SetNativeSprite(this Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Moves a selection mark under a card, to its centre, and shows it.</summary>
    public static void CenterOn(this Node mark, Node card)
    {
        mark.SetParent(card, keepWorld: false);
        mark.LocalPosition = card.Rect.LocalRect.Center;
        mark.MoveToLast();
        mark.SetActive(true);
    }

    /// <summary>The same, with the mark sized to the card plus a border in reference pixels.</summary>
    public static void Surround(this Node mark, Node card, float border)
    {
        mark.Rect.Size = card.Rect.Size + Vec2.One * (border * 2f);
        mark.CenterOn(card);
    }

    /// <summary>Takes a selection mark back from a card and hides it.</summary>
    public static void Withdraw(this Node mark, Node home)
    {
        mark.SetParent(home, keepWorld: false);
        mark.SetActive(false);
    }

    /// <summary>The entry of a two-language text that the player reads.</summary>
    public static string Localized(this string[] text) => text[GameOption.instance.langType];

    /// <summary>Hours, minutes and seconds; whole days are left out.</summary>
    public static string AsClock(this TimeSpan time) => $"{time.Hours:00}:{time.Minutes:00}:{time.Seconds:00}";
}
