global using data;
global using ext.util;
