'use strict';
// The shape and the permissions of the user class. Users may be counted and fetched by anyone
// (the in-use check of sign-up needs it) but never listed, and nobody but the owner sees the
// save columns; object ACLs keep writes to the owner.
const PRIVATE_COLUMNS = ['SaveData', 'data', 'email'];

const userClass = {
  className: '_User',
  fields: {
    SaveData: { type: 'String' },
    data: { type: 'String' },
  },
  classLevelPermissions: {
    find: {},
    count: { '*': true },
    get: { '*': true },
    create: { '*': true },
    update: { '*': true },
    delete: {},
    addField: {},
    protectedFields: { '*': PRIVATE_COLUMNS },
  },
};

const schema = {
  definitions: [userClass],
  strict: false,
  deleteExtraFields: false,
  recreateModifiedFields: false,
  lockSchemas: false,
};

module.exports = { schema, PRIVATE_COLUMNS };
