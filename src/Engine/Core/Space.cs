/*
 * Chooses whether Transform's Translate and Rotate work along world or own axes.
 */
namespace Nightlatch.Engine.Core;

public enum Space { World, Self }
