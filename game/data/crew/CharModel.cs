/*
 * Holds the loaded person models, makes varied copies of them, and contains the drawing routine
 * for people in general. CreateChar copies a row into an independent object that can be changed
 * without touching the loaded data. The Draw overloads all lead to the longest one, which looks up
 * the equipment and runs DrawParts inside a catch. DrawParts walks the sprite records of one
 * animation frame, and PartImage turns each part code into an image from the job, the equipment or
 * a shared pack. A part that yields no image is skipped, while an exception ends the drawing of
 * that person.
 */
using ext.util;

namespace data;

/// <summary>A fixed person model (story people, recruits, enemy crews); makes new people and draws any person.</summary>
public class CharModel : BaseData
{
    public const int GENDER_MAN = 0;
    public const int GENDER_WOMAN = 1;

    // Sprite record entries of a body-pack part (texture holds the part code).
    const int SP_CODE = 1, SP_U = 2, SP_V = 3, SP_W = 4, SP_H = 5, SP_X = 6, SP_Y = 7, SP_REV_U = 8, SP_REV_V = 9;
    /// <summary>
    /// Animation of the body pack used for a carried person; DrawCaptive both reads its length and
    /// plays it.
    /// </summary>
    const int SEB_CAPTIVE = 50;

    public string anotherName_ = "";
    public string name_ = "";
    public int gender_;
    /// <summary>
    /// Needs at least two entries, because CreateChar copies entries 0 and 1 by index.
    /// </summary>
    public int[] defReaderLv_;
    public int jobID_;
    /// <summary>
    /// Indexed by the EquipData.CLASS_ constants; each entry is an equipment id, that is, a
    /// position in equipList_.
    /// </summary>
    public int[] equip_;
    public int[] param_;
    public int prizeMoney_;
    public int jobRankGroup_;
    public int[] jobMasterNum_;
    public int captureRatio_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        anotherName_ = sa.GetString();
        name_ = sa.GetString();
        gender_ = sa.GetInt();
        defReaderLv_ = sa.GetIntArray();
        jobID_ = sa.GetInt();
        equip_ = sa.GetIntArray();
        param_ = sa.GetIntArray();
        prizeMoney_ = sa.GetInt();
        jobRankGroup_ = sa.GetInt();
        jobMasterNum_ = sa.GetIntArray();
        captureRatio_ = sa.GetInt();
    }

    public CharModel CreateChar() => CreateChar(-1, -1, -1, -1, -1, -1);

    /// <summary>A new, unlisted copy of this model with each parameter varied by 80 to 120 percent; each argument that is
    /// not -1 replaces its field.</summary>
    public CharModel CreateChar(int jobID, int eWeapon, int eHead, int eBody, int eOpt, int gender)
    {
        // The arrays are copied, not shared, so varying the parameters or swapping equipment
        // leaves the loaded row as it was. Fields not listed here, such as prizeMoney_,
        // captureRatio_ and jobMasterNum_, keep their defaults in the copy.
        var c = new CharModel
        {
            id_ = id_,
            name_ = name_,
            jobID_ = jobID_,
            gender_ = gender_,
            defReaderLv_ = [defReaderLv_[0], defReaderLv_[1]],
            equip_ = (int[])equip_.Clone(),
            param_ = (int[])param_.Clone(),
        };
        // Each parameter gets its own call, so one may rise while another falls; a value of 50 is
        // varied within 40 to 60.
        for (int i = 0; i < c.param_.Length; i++) c.param_[i] = Lib.GetRatioValue(c.param_[i], 80, 120);
        // Since -1 means "keep the model's value", these arguments cannot be used to empty an
        // equipment slot. The shield has no argument and always comes from the model.
        if (jobID != -1) c.jobID_ = jobID;
        if (eWeapon != -1) c.equip_[EquipData.CLASS_WEAPON] = eWeapon;
        if (eHead != -1) c.equip_[EquipData.CLASS_HEAD] = eHead;
        if (eBody != -1) c.equip_[EquipData.CLASS_BODY] = eBody;
        if (eOpt != -1) c.equip_[EquipData.CLASS_OPT] = eOpt;
        if (gender != -1) c.gender_ = gender;
        return c;
    }

    public void Draw(Graphics g, float x, float y, int seb, int frame)
    {
        // The job is looked up by position in jobList_; the final -1 in the call below means no
        // item element is shown.
        Job job = Lib.CheckLength(apdat_.jobList_, jobID_) ? apdat_.jobList_[jobID_] : null;
        Draw(g, x, y, seb, frame, gender_, equip_[EquipData.CLASS_WEAPON], equip_[EquipData.CLASS_SHIELD], job, -1);
    }

    public static void Draw(Graphics g, float x, float y, int seb, int frame, int gender, int weaponID, int shieldID, Job job,
        int itemElementID) => Draw(g, x, y, seb, frame, gender, weaponID, shieldID, job, itemElementID, null, 0);

    public static void Draw(Graphics g, float x, float y, int seb, int frame, int gender, int weaponID, int shieldID, Job job,
        int itemElementID, Crew itemCapture) => Draw(g, x, y, seb, frame, gender, weaponID, shieldID, job, itemElementID, itemCapture, 0);

    /// <summary>Draws a person part by part from a body-pack animation frame; a fault stops this person's drawing only.</summary>
    public static void Draw(Graphics g, float x, float y, int seb, int frame, int gender, int weaponID, int shieldID, Job job,
        int itemElementID, Crew itemCapture, int meal)
    {
        try
        {
            DrawParts(g, x, y, seb, frame, gender, GetEquip(weaponID), GetEquip(shieldID), job, itemElementID, itemCapture, meal);
        }
        catch (Exception e)
        {
            // The exception may have come between setting and resetting the flip mode in
            // DrawParts; without this reset, whatever is drawn next could come out mirrored.
            g?.SetFlipMode(0);
            Faults.Report(e);
            if (Config.DEBUG)
            {
                Lib.Log(e);
                Lib.Log("CharModel.draw() err seb=" + seb + " frame=" + frame);
            }
        }
    }

    /// <summary>
    /// An id outside the list, such as the -1 that DrawSample passes for the shield, gives null,
    /// and PartImage then leaves that part out.
    /// </summary>
    static EquipData GetEquip(int id) => Lib.CheckLength(apdat_.equipList_, id) ? apdat_.equipList_[id] : null;

    static void DrawParts(Graphics g, float x, float y, int seb, int frame, int gender, EquipData weapon, EquipData shield,
        Job job, int itemElementID, Crew itemCapture, int meal)
    {
        int[][] parts = apdat_.resBody_.seb[seb].GetSprites(frame);
        // Parts are painted in record order, so later ones cover earlier ones and reordering them
        // would change what lies in front.
        foreach (int[] sp in parts)
        {
            if (sp == null) continue;
            // Part 15 is the carried thing: a captive takes precedence and is drawn as a whole
            // figure, otherwise PartImage looks for an item element.
            if (sp[SP_CODE] == 15 && itemCapture != null)
            {
                DrawCaptive(g, x, y, sp, itemCapture, frame);
                continue;
            }
            Image img = PartImage(sp[SP_CODE], gender, weapon, shield, job, itemElementID, meal);
            if (img == null) continue;
            // With flags of 0 or 1 this gives 0 to 3: 1 for SP_REV_U alone, 2 for SP_REV_V alone,
            // 3 for both.
            int flip = sp[SP_REV_U] + 2 * sp[SP_REV_V];
            if (flip != 0) g.SetFlipMode(flip);
            g.DrawImage(img, x + sp[SP_X], y + sp[SP_Y], sp[SP_U], sp[SP_V], sp[SP_W], sp[SP_H]);
            g.SetFlipMode(0);
        }
    }

    static void DrawCaptive(Graphics g, float x, float y, int[] sp, Crew captive, int frame)
    {
        int frames = apdat_.resBody_.seb[SEB_CAPTIVE].GetMaxFrame();
        // The remainder makes the captive's animation loop under a longer one of the carrier: with
        // 4 frames, carrier frame 6 shows captive frame 2.
        captive.Draw(g, (int)(x + sp[SP_X] + 20), (int)(y + sp[SP_Y] + 22), 0, SEB_CAPTIVE, frame % frames);
    }

    static Image PartImage(int code, int gender, EquipData weapon, EquipData shield, Job job, int itemElementID, int meal)
    {
        ResourceManager body = apdat_.resBody_;
        // Codes 0 to 2 depend on job and gender and need a job that is not null. Codes 16 to 22
        // map to consecutive body images, so 18 gives 308 + 18 - 16 = 310. Codes without a case,
        // such as 12 and 13, give null and draw nothing.
        return code switch
        {
            0 => job.GetImg(gender, Job.IMG_BODY),
            1 => job.GetImg(gender, Job.IMG_ARM),
            2 => job.GetImg(gender, Job.IMG_HEAD),
            3 => weapon?.GetImg(),
            4 => meal < 0 ? null : PackImage(apdat_.resMeal_, meal),
            5 => PackImage(body, 301),
            6 => PackImage(body, 300),
            7 => PackImage(body, 302),
            8 => PackImage(body, 303),
            9 => FirstPartImage(apdat_.resGame_, 45),
            10 => PackImage(apdat_.resWeapon_, 3),
            11 => FirstPartImage(apdat_.resGame_, 43),
            14 => PackImage(body, 307),
            15 => itemElementID != -1 ? apdat_.itemElementList_[itemElementID].FindImg() : null,
            >= 16 and <= 22 => PackImage(body, 308 + code - 16),
            23 => shield?.GetImg(),
            24 => PackImage(body, 315),
            25 => PackImage(body, 316),
            _ => null,
        };
    }

    /// <summary>An image of a pack, or null when the pack has none at that number: the gap goes to the fault sink and the
    /// figure is drawn without that part.</summary>
    internal static Image PackImage(ResourceManager res, int index)
    {
        // A null pack is handled like an empty one, so it is reported with a count of 0 instead of
        // throwing.
        Image[] images = res?.img;
        if (images != null && index >= 0 && index < images.Length) return images[index];
        Faults.MissingAsset("image " + index + " of a crew pack of " + (images?.Length ?? 0));
        return null;
    }

    /// <summary>The image named by the first part of frame 0 of an animation of a pack.</summary>
    internal static Image FirstPartImage(ResourceManager res, int seb) => res.img[res.seb[seb].GetSprite(0, 0)[SP_CODE]];
}
