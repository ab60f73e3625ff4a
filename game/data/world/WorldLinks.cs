namespace data;

/// <summary>The links between the world tables that the boot derives once every table is loaded.</summary>
public static class WorldLinks
{
    /// <summary>Island to city, city to its plots and hidden areas, plot to its courses. The indices are the data's own
    /// and unchecked: a bad one stops the boot like any other table fault.</summary>
    public static void Link(Land[] lands, City[] cities, WharfArea[] areas, CourseData[] courses, WharfHide[] hides)
    {
        for (int l = 0; l < lands.Length; l++)
        {
            if (lands[l]?.citys_ == null) continue;
            foreach (int c in lands[l].citys_) cities[c].landIndex_ = l;
        }
        for (int l = 0; l < cities.Length; l++)
        {
            if (cities[l] == null) continue;
            foreach (City.WharfInfo info in cities[l].wharfInfo_) SetCity(areas, info.area_, l);
        }
        for (int m = 0; m < areas.Length; m++)
        {
            if (areas[m]?.course_ == null) continue;
            foreach (int c in areas[m].course_) courses[c].areaIndex_ = m;
        }
        for (int m = 0; m < cities.Length; m++)
        {
            if (cities[m] == null) continue;
            foreach (City.WharfInfo info in cities[m].wharfInfo_)
            {
                if (info.hide_ == null) continue;
                foreach (int h in info.hide_) hides[h].cityIndex_ = m;
            }
        }
    }

    static void SetCity(WharfArea[] areas, int[] list, int city)
    {
        if (list == null) return;
        foreach (int a in list) areas[a].cityIndex_ = city;
    }

    /// <summary>Links the tables held by the global state.</summary>
    public static void Link(AppData apdat) =>
        Link(apdat.landList_, apdat.cityList_, apdat.wharfAreaList_, apdat.courseDataList_, apdat.wharfHideList_);
}
