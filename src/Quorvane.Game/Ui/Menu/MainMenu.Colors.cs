/*
 * Keeps the menu's shared colours in one place, grouped by the screen they belong to. Components
 * run from 0 to 1 as red, green and blue, with an optional fourth for opacity. Several names hold
 * equal values, such as PlayGreen and PageGreen, so one screen can be recoloured without touching
 * another; shades meant to stay alike have to be changed together.
 */
namespace Quorvane;

public sealed partial class MainMenu
{
    // Plates, frames and lettering
    private static readonly Color PlateColor = new(0.17f, 0.14f, 0.3f);
    /// <summary>
    /// The backing of the hero's description uses this ink at 0.78 instead, since text must be
    /// readable over the lights.
    /// </summary>
    private static readonly Color InkPlate = new(0.05f, 0.03f, 0.14f, 0.62f);
    /// <summary>
    /// What Shade uses when it is given no colour; at 0.6 the stadium still shows through.
    /// </summary>
    private static readonly Color Veil = new(0.06f, 0.03f, 0.15f, 0.6f);
    private static readonly Color DialogVeil = new(0.03f, 0.02f, 0.09f, 0.86f);
    private static readonly Color CounterPlate = new(0.05f, 0.04f, 0.12f, 0.6f);
    private static readonly Color CheckGreen = new(0.3f, 0.8f, 0.28f);
    private static readonly Color Gold = new(1, 0.82f, 0.25f);
    private static readonly Color PaleGold = new(1, 0.85f, 0.45f);
    private static readonly Color Cream = new(1, 0.95f, 0.8f);
    private static readonly Color Ink = new(0.18f, 0.16f, 0.15f);

    // The main screen and the modes
    private static readonly Color PlayGreen = new(0.3f, 0.82f, 0.25f);
    /// <summary>
    /// Also colours the try button on the hero page, so a change here reaches beyond the main
    /// screen.
    /// </summary>
    private static readonly Color MenuBlue = new(0.22f, 0.5f, 0.95f);
    private static readonly Color Steel = new(0.28f, 0.42f, 0.78f);
    private static readonly Color ModeBlue = new(0.3f, 0.52f, 0.92f);
    private static readonly Color ModePurple = new(0.66f, 0.36f, 0.82f);

    // Settings
    private static readonly Color SegOff = new(0.34f, 0.36f, 0.56f);
    private static readonly Color SegOn = new(0.98f, 0.66f, 0.12f);
    private static readonly Color SwitchOff = new(0.42f, 0.42f, 0.52f);
    private static readonly Color SwitchOn = new(0.3f, 0.78f, 0.28f);

    // Rooms
    private static readonly Color RoomGreen = new(0.3f, 0.78f, 0.28f);
    private static readonly Color RoomPurple = new(0.62f, 0.3f, 0.75f);
    private static readonly Color RoomBlue = new(0.25f, 0.55f, 0.9f);
    private static readonly Color RoomRed = new(0.85f, 0.3f, 0.25f);
    private static readonly Color RoomOrange = new(0.9f, 0.55f, 0.15f);

    // The collection
    private static readonly Color ChipOn = new(0.98f, 0.66f, 0.12f);
    private static readonly Color ChipOff = new(0.25f, 0.44f, 0.82f);
    private static readonly Color CupGold = new(1, 0.85f, 0.3f);
    private static readonly Color Owned = new(0.55f, 0.9f, 0.55f);

    // The hero page
    private static readonly Color SlateCard = new(0.17f, 0.15f, 0.3f);
    /// <summary>
    /// Equal to MenuBlue but separate, so the medallions do not follow a change to the menu's
    /// buttons.
    /// </summary>
    private static readonly Color MedalBlue = new(0.22f, 0.5f, 0.95f);
    private static readonly Color MedalGold = new(0.98f, 0.72f, 0.12f);
    /// <summary>
    /// On the page's two action buttons green means it can be done at no cost, orange that it can
    /// be bought, and grey that cups or stars are lacking.
    /// </summary>
    private static readonly Color PageGreen = new(0.3f, 0.82f, 0.25f);
    private static readonly Color PageOrange = new(0.96f, 0.55f, 0.12f);
    private static readonly Color PageGrey = new(0.4f, 0.4f, 0.5f);

    // The wardrobe
    private static readonly Color CardDark = new(0.15f, 0.16f, 0.22f);
    private static readonly Color Buy = new(0.98f, 0.6f, 0.15f);
    private static readonly Color ShopColor = new(0.22f, 0.14f, 0.27f, 0.96f);
    private static readonly Color TabOff = new(0.42f, 0.29f, 0.36f);
    /// <summary>
    /// Equal to SegOn and ChipOn; a new shade has to be given to all three if they are to stay
    /// alike.
    /// </summary>
    private static readonly Color TabOn = new(0.98f, 0.66f, 0.12f);
}
