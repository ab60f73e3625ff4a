namespace Tidewake.Tools.Screens;

/// <summary>The game that a screen is drawn from. The screen table runs its entries in this order.</summary>
internal enum ScreenStage
{
    /// <summary>The title menu of a fresh data folder, before any game.</summary>
    Title,
    /// <summary>The game form of a new game, as the set-up screen and the opening screens leave it.</summary>
    NewGame,
    /// <summary>The new game given a ship, crew, monsters, items, money and facilities.</summary>
    Prepared,
}
