// Naming: the phone-platform look-alikes carry a J prefix (JThread, JSystem, JMath, JRandom, JString, JDate ...), so they
// never meet System.Threading.Thread, System.Random, System.Math or System itself. A framework class whose name does meet a
// type of the implicit usings (System, System.IO, System.Threading, System.Collections.Generic, System.Linq, System.Net.Http)
// keeps its name and gets a global alias below (for example "global using File = java.io.File;"), so that it wins everywhere.
// Inside the framework, write a platform type by its full name where the short one is ours (System.Threading.Thread).
global using java.io;
global using java.lang;
global using java.native;
global using java.net;
global using java.util;
global using nbx.panel;
global using orvel.common.cfg;
global using orvel.common.service;
global using orvel.lumo.form;
global using orvel.lumo.graph;
global using orvel.lumo.graphics;
global using orvel.lumo.io;
global using orvel.lumo.m3d4.util3d;
global using orvel.lumo.math;
global using orvel.lumo.native;
global using orvel.lumo.net;
global using orvel.lumo.panel;
global using orvel.lumo.surface;
global using orvel.lumo.ui;
global using orvel.lumo.util;
global using Tidewake.Engine;
