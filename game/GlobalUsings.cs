global using data;
global using ext.util;
// The game's balloon styles meet the framework's balloon widget; in game code the name means the styles.
global using Balloon = data.Balloon;
