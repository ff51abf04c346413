/*
 * Switches the cursor between its normal form and those used for the scope, artillery, transport
 * and rocket. SetCursorType undoes the old type through ClearCursorType, records the new one and
 * then sets up its parts. The Show methods take a flag and serve both for entering and for leaving
 * a type. Other code of the class reads cursorType, for instance to pick the landing sight each
 * frame or to end the target line at the scope.
 */
namespace Trevost.Game;

public sealed partial class GameCursor
{
    const int DefaultPadIcon = 0, ArtilleryPadIcon = 1, RocketPadIcon = 2, SniperPadIcon = 3;

    /// <summary>A sniper who lies down sways half as much.</summary>
    const float ProneSway = 0.5f;

    /// <summary>The icon on the shoot pad.</summary>
    public ImageChanger padShoot = null!;

    /// <summary>The sight where a transport can land, and where it cannot.</summary>
    public Sprite spTransportO = null!, spTransportX = null!;

    /// <summary>The artillery's circle on the field and its information on the screen.</summary>
    public Node fieldUICircle = null!, uiSurpportArtilleryInfo = null!;

    /// <summary>The scope's sway path, its field part and its screen part.</summary>
    public Node sniperBezier = null!, sniperCam = null!, sniperCamUI = null!;

    /// <summary>
    /// Change it through SetCursorType, since assigning it directly would leave the old type's
    /// parts, pad icon and touch option in place.
    /// </summary>
    [RunTime] public CursorType cursorType = CursorType.Normal;

    public bool IsCursorType(CursorType type) => cursorType == type;

    public void SetCursorType(CursorType type)
    {
        // The old type must be cleared before the new one is set up, as both write the same pad
        // icon and touch option. From Sniper to Transport, clearing gives WorldTouch back and the
        // setup removes it again; in reverse order the field would take orders during the landing
        // choice.
        ClearCursorType(cursorType);
        cursorType = type;
        switch (type)
        {
            case CursorType.Normal:
                // ClearCursorType does not bring these two back after the scope or the artillery,
                // so returning to Normal is what shows them again. Transport and Rocket take them
                // as they find them.
                ShowParts(field: true, screen: true);
                uiShootInfo.SetActive(true);
                imgSearch.Enabled = true;
                ShowFootSight(Options.isShoot);
                break;
            case CursorType.Sniper:
                ShowScope(true);
                ShowParts(field: false, screen: false);
                // The stance is read once, on entering the scope: 0.5 when crawling, 1 otherwise
                // or without a current player.
                bool isProne = Game.currentPlayer != null && Game.currentPlayer.IsState(ObjectBase.State.Crawl);
                sniperBezier.LocalScale = Vec3.One * (isProne ? ProneSway : 1f);
                targetLine.SetActive(true);
                targetLine.Enabled = true;
                break;
            case CursorType.Atrillery:
                ShowArtillery(true);
                ShowParts(field: false, screen: true);
                uiShootInfo.SetActive(false);
                break;
            case CursorType.Transport:
                // Only the starting image: OnUpdate chooses between spTransportO and spTransportX
                // from then on.
                SetSearchImage(spTransportO);
                LetScreenSteer(true);
                break;
            case CursorType.Rocket:
                SetSearchImage(spVehicle);
                ChangePadIcon(RocketPadIcon);
                break;
        }
    }

    /// <summary>
    /// Leaves cursorType as it is. Normal has no case because it has nothing to undo, and Rocket
    /// resets only the pad icon, its sight being replaced when Normal is set up.
    /// </summary>
    public void ClearCursorType(CursorType type)
    {
        switch (type)
        {
            case CursorType.Sniper: ShowScope(false); break;
            case CursorType.Atrillery: ShowArtillery(false); break;
            case CursorType.Rocket: ChangePadIcon(DefaultPadIcon); break;
            case CursorType.Transport:
                SetSearchImage(spSearching);
                LetScreenSteer(false);
                break;
        }
    }

    void ShowParts(bool field, bool screen)
    {
        fieldUICursor.SetActive(field);
        uiCursor.SetActive(screen);
    }

    void ShowScope(bool isShown)
    {
        sniperCam.SetActive(isShown);
        sniperCamUI.SetActive(isShown);
        ChangePadIcon(isShown ? SniperPadIcon : DefaultPadIcon);
        LetScreenSteer(isShown);
    }

    void ShowArtillery(bool isShown)
    {
        fieldUICircle.SetActive(isShown);
        uiSurpportArtilleryInfo.SetActive(isShown);
        // Uses Enabled, not SetActive, because OnDefaultCursor and ShowFreeAim activate the sight
        // and would otherwise bring it back over the circle.
        imgSearch.Enabled = !isShown;
        ChangePadIcon(isShown ? ArtilleryPadIcon : DefaultPadIcon);
        LetScreenSteer(isShown);
    }

    void ChangePadIcon(int icon) => padShoot.SetNext(Art.GetSpritePadShoot(icon));

    /// <summary>While a skill aims, touching the field moves the cursor instead of giving an order.</summary>
    static void LetScreenSteer(bool isSteering)
    {
        if (isSteering) Game.touchScreen.RemoveOption(SwipeControl.Option.WorldTouch);
        else Game.touchScreen.AddOption(SwipeControl.Option.WorldTouch);
    }
}
