namespace java.util;

/// <summary>A date seen through a time zone, read and changed field by field with the phone platform's field numbers.</summary>
public class JCalendar
{
    JDate date_;
    JTimeZone? timezone_;

    public JCalendar() => throw new NotImplementedException();

    public JCalendar(JTimeZone zone) => throw new NotImplementedException();

    public static JCalendar GetInstance() => new();

    public static JCalendar GetInstance(JTimeZone zone) => new(zone);

    public int Get(int field) => throw new NotImplementedException();

    public void Set(int field, int value) => throw new NotImplementedException();

    public void Set(int year, int month, int date, int hourOfDay, int minute, int second) => throw new NotImplementedException();

    public void SetTime(JDate date) => date_ = date;

    public void SetTimeZone(JTimeZone? value) => timezone_ = value;

    public void SetTimeInMillis(long millis) => date_.SetTime(millis);

    public long GetTimeInMillis() => date_.GetTime();

    public override bool Equals(object? obj) => obj is JCalendar other && other.GetTimeInMillis() == GetTimeInMillis();

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
