/*
 * Declares a static class, which can be neither instantiated nor inherited.
 */
namespace GameEngine;

public static class Log;
