namespace orvel.lumo.util;

/// <summary>A device permission whose refusal stops the application.</summary>
public enum PermissionType
{
    Storage = 0,
}
