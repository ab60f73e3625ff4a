/// <summary>Draws a person as the figure of its current job and gender, with weapon, shield and what it carries.</summary>
public partial class Character
{
    /// <summary>
    /// The shorter overloads fill in what is absent (-1 for no item, null for no carried crew
    /// member, 0 for no meal) and end in the longest one, so a change to the drawing belongs there.
    /// </summary>
    public override void Draw(Graphics g, float x, float y, float h, int seb, int frame) => Draw(g, x, y, h, seb, frame, -1);

    public override void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID) =>
        Draw(g, x, y, h, seb, frame, itemElementID, null, 0);

    public override void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID, int meal) =>
        Draw(g, x, y, h, seb, frame, itemElementID, null, meal);

    public void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID, Crew itemCapture) =>
        Draw(g, x, y, h, seb, frame, itemElementID, itemCapture, 0);

    /// <summary>
    /// The model takes a single vertical position, so h is added to y here. Slots 0 and 1 are
    /// passed as raw ids, which may be -1 for an empty slot.
    /// </summary>
    public void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID, Crew itemCapture, int meal) =>
        CharModel.Draw(g, x, y + h, seb, frame, gender_, equip_[0], equip_[1], GetJob(), itemElementID, itemCapture, meal);
}
