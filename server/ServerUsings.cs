// The server parses and prints numbers invariantly everywhere.
global using System.Globalization;
