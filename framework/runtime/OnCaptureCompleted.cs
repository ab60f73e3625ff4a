namespace orvel.lumo.form;

/// <summary>Told the names under which a screen capture saved its pictures.</summary>
public delegate void OnCaptureCompleted(string[] saved);
