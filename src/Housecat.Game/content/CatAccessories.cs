using Housecat.Engine;

namespace Housecat;

/// <summary>
/// The accessory objects fitted to one cat, all inactive until worn. <see cref="ShoeSlots"/> are the four
/// paw slots (front left, front right, back left, back right); child i of each slot is shoe variant i.
/// </summary>
public sealed record CatAccessories(SceneObject[] Hats, SceneObject[] Glasses, SceneObject[] BowTies, SceneObject[] ShoeSlots);
