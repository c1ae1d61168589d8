namespace GameEngine;

static class Picking
{
    public static void RoutePresses() { }
}
